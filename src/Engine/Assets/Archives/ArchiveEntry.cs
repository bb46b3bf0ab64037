namespace Vamtquist.Engine;

/// <summary>One asset stored in an archive, as its table describes it: name, kind, size and what it refers to.</summary>
public sealed class ArchiveEntry
{
    internal ArchiveEntry(string name, string kind, long offset, int length, uint checksum, string[] dependencies)
    {
        Name = name;
        Kind = kind;
        Offset = offset;
        Length = length;
        Checksum = checksum;
        Dependencies = dependencies;
    }

    /// <summary>Lower-case path such as "assets/game/ui/button.png".</summary>
    public string Name { get; }

    /// <summary>The codec that decodes the payload, such as "texture" or "template".</summary>
    public string Kind { get; }

    /// <summary>Payload size in bytes.</summary>
    public int Length { get; }

    /// <summary>Names of the assets, in this archive or another, that the payload refers to.</summary>
    public IReadOnlyList<string> Dependencies { get; }

    /// <summary>Byte offset from the start of the payload area.</summary>
    internal long Offset { get; }

    internal uint Checksum { get; }

    public override string ToString() => $"{Name} ({Kind}, {Length} bytes)";
}
