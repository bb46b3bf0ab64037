using Microsoft.CodeAnalysis;

namespace Vamtquist.Scripting.Generator;

/// <summary>A property or field, as Lua reads and writes it.</summary>
internal sealed class ValueMember(string name, ITypeSymbol type, bool isStatic, bool canRead, bool canWrite)
{
    public string Name { get; } = name;

    public ITypeSymbol Type { get; } = type;

    public bool IsStatic { get; } = isStatic;

    public bool CanRead { get; } = canRead;

    public bool CanWrite { get; } = canWrite;
}
