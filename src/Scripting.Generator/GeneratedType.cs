using System;

namespace Vamtquist.Scripting.Generator;

/// <summary>What one exported type produces; plain text, so the incremental pipeline can compare it.</summary>
internal sealed class GeneratedType(string hintName, string source, string stubs, string luaName, string fullName)
    : IEquatable<GeneratedType>
{
    public string HintName { get; } = hintName;

    public string Source { get; } = source;

    public string Stubs { get; } = stubs;

    /// <summary>The name Lua knows the type by, with its table: "Shell.LinearLayout".</summary>
    public string LuaName { get; } = luaName;

    public string FullName { get; } = fullName;

    public bool Equals(GeneratedType? other) =>
        other is not null && HintName == other.HintName && Source == other.Source && Stubs == other.Stubs &&
        LuaName == other.LuaName && FullName == other.FullName;

    public override bool Equals(object? obj) => Equals(obj as GeneratedType);

    public override int GetHashCode() => Source.GetHashCode();
}
