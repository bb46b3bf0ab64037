using System.Text;
using Vamtquist.Engine.Assets;

namespace Vamtquist.Engine;

/// <summary>
/// The stored bytes of one asset, handed to its kind's decoder, with a way to reach the assets it refers to.
/// </summary>
public sealed class AssetPayload
{
    private readonly Func<string, Asset?> _resolve;

    internal AssetPayload(ArchiveEntry entry, string source, byte[] bytes, Func<string, Asset?> resolve)
    {
        Name = entry.Name;
        Kind = entry.Kind;
        Dependencies = entry.Dependencies;
        Source = source;
        Bytes = bytes;
        _resolve = resolve;
    }

    /// <summary>The asset's lower-case name in its archive.</summary>
    public string Name { get; }

    public string Kind { get; }

    /// <summary>The file name without folders or extension, which is what a loaded asset is called.</summary>
    public string ShortName => ArchiveTable.StemOf(Name)[(Name.LastIndexOf('/') + 1)..];

    /// <summary>The archive's file, or its label when it was opened from bytes.</summary>
    public string Source { get; }

    public ReadOnlyMemory<byte> Bytes { get; }

    public IReadOnlyList<string> Dependencies { get; }

    public string ReadText() => Encoding.UTF8.GetString(Bytes.Span);

    /// <summary>
    /// The referenced asset, from this archive or one it depends on, or null when it is missing or of
    /// another type. Off the main thread only assets that are already loaded are found; the loader loads the
    /// listed dependencies first, so a decoder finds every one of those.
    /// </summary>
    public T? Resolve<T>(string name)
        where T : Asset =>
        _resolve(name.ToLowerInvariant()) as T;

    /// <summary>An error for the decoder to throw, naming the asset and its archive.</summary>
    public InvalidDataException Fail(string why) => new($"The asset \"{Name}\" in \"{Source}\" is damaged: {why}.");
}
