using Vamtquist.Engine.Assets;

namespace Vamtquist.Engine;

/// <summary>
/// An open archive of built content, from which assets are loaded by their lower-case name. Only one archive of
/// a name, and one of a file, is open at a time; references between assets of different archives are resolved
/// through the open archives that this one depends on.
/// </summary>
public sealed partial class Archive : EngineObject
{
    private static readonly object _registryGate = new();
    private static readonly Dictionary<string, Archive> _openByName = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Archive> _openByPath = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, ArchiveRequest> _pendingByPath = new(StringComparer.Ordinal);

    private readonly ArchiveSource _source;
    private readonly ArchiveTable _table;
    private readonly string? _path;

    private Archive(ArchiveSource source, ArchiveTable table, string? path)
    {
        _source = source;
        _table = table;
        _path = path;
        ByteSize = source.Length;
        base.Name = table.Name;
    }

    /// <summary>The full path of the file, or null for an archive opened from bytes.</summary>
    public string? FilePath => _path;

    public IReadOnlyList<ArchiveEntry> Entries => _table.Entries;

    /// <summary>Names of the archives whose assets this one's refer to.</summary>
    public IReadOnlyList<string> Dependencies => _table.Dependencies;

    public bool IsClosed => IsDestroyed;

    /// <summary>The size of the archive's data, in bytes.</summary>
    public long ByteSize { get; }

    /// <summary>Every archive open now.</summary>
    public static List<Archive> OpenArchives
    {
        get
        {
            lock (_registryGate)
            {
                return [.. _openByName.Values];
            }
        }
    }

    /// <summary>The open archive of this name, or null.</summary>
    public static Archive? FindOpen(string name)
    {
        lock (_registryGate)
        {
            return _openByName.GetValueOrDefault(name.ToLowerInvariant());
        }
    }

    /// <summary>Opens an archive file now; on failure logs why, naming the file, and gives null.</summary>
    public static Archive? Open(string path)
    {
        string fullPath = Path.GetFullPath(path);
        ArchiveRequest? abandoned;
        lock (_registryGate)
        {
            if (_openByPath.ContainsKey(fullPath))
            {
                return Failed(AlreadyOpen(fullPath));
            }

            _pendingByPath.Remove(fullPath, out abandoned);
        }

        Archive? archive = TryOpen(() => ArchiveSource.FromFile(fullPath), fullPath, listed: true, out string? error);
        if (abandoned is not null && archive is not null)
        {
            // A background open of the same file that nobody waited for reports this archive.
            abandoned.Archive = archive;
            abandoned.Complete(null);
        }
        else if (abandoned is not null)
        {
            lock (_registryGate)
            {
                _pendingByPath.TryAdd(fullPath, abandoned);
            }
        }

        return archive ?? Failed(error!);
    }

    /// <summary>Opens an archive held in memory, such as one received over the network.</summary>
    public static Archive? OpenFromBytes(byte[] bytes, string label = "archive in memory") =>
        TryOpen(() => ArchiveSource.FromBytes(bytes, label), null, listed: true, out string? error) ?? Failed(error!);

    /// <summary>
    /// Closes the archive. With <paramref name="destroyLoadedAssets"/> every asset loaded from it is destroyed;
    /// otherwise they live on, and only later loads fail.
    /// </summary>
    public void Close(bool destroyLoadedAssets)
    {
        lock (_registryGate)
        {
            if (!MarkDestroyed())
            {
                return;
            }

            if (_openByName.GetValueOrDefault(Name) == this)
            {
                _openByName.Remove(Name);
            }

            if (_path is not null && _openByPath.GetValueOrDefault(_path) == this)
            {
                _openByPath.Remove(_path);
            }
        }

        List<Asset> loaded = TakeLoadedAssets();
        _source.Dispose();
        if (destroyLoadedAssets)
        {
            foreach (Asset asset in loaded)
            {
                asset.Destroy();
            }
        }
    }

    public static void CloseAll(bool destroyLoadedAssets)
    {
        foreach (Archive archive in OpenArchives)
        {
            archive.Close(destroyLoadedAssets);
        }
    }
}
