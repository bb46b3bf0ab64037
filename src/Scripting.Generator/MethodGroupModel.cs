using System.Collections.Generic;
using Microsoft.CodeAnalysis;

namespace Vamtquist.Scripting.Generator;

/// <summary>The overloads of one method name, static or instance.</summary>
internal sealed class MethodGroupModel(string name, bool isStatic)
{
    public string Name { get; } = name;

    public bool IsStatic { get; } = isStatic;

    public List<IMethodSymbol> Overloads { get; } = [];
}
