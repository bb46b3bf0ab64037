using Vamtquist.Engine.Assets;

namespace Vamtquist.Engine;

public sealed partial class Archive
{
    [ThreadStatic]
    private static HashSet<ArchiveEntry>? _loadingOnThisThread;

    private readonly object _loadedGate = new();
    private readonly Dictionary<ArchiveEntry, Asset> _loaded = [];

    /// <summary>True when an asset of this name, with or without its extension, is stored here.</summary>
    public bool Contains(string name)
    {
        var found = new List<ArchiveEntry>();
        _table.Find(name.ToLowerInvariant(), found);
        return found.Count > 0;
    }

    /// <summary>Loads an asset now, by its name with or without extension; null when missing or damaged.</summary>
    public Asset? LoadAsset(string name) => LoadAsset<Asset>(name);

    /// <summary>Loads an asset of this type now; of several stored under one name, the first of the type.</summary>
    public T? LoadAsset<T>(string name)
        where T : Asset
    {
        if (IsClosed)
        {
            return null;
        }

        var found = new List<ArchiveEntry>();
        _table.Find(name.ToLowerInvariant(), found);
        foreach (ArchiveEntry entry in found)
        {
            if (LoadEntry(entry) is T asset)
            {
                return asset;
            }
        }

        return null;
    }

    /// <summary>Loads every asset stored here now; those that fail are logged and left out.</summary>
    public List<T> LoadAllAssets<T>()
        where T : Asset
    {
        var assets = new List<T>();
        foreach (ArchiveEntry entry in _table.Entries)
        {
            if (!IsClosed && LoadEntry(entry) is T asset)
            {
                assets.Add(asset);
            }
        }

        return assets;
    }

    internal Asset? FindLoaded(ArchiveEntry entry)
    {
        lock (_loadedGate)
        {
            return _loaded.TryGetValue(entry, out Asset? asset) && !asset.IsDestroyed ? asset : null;
        }
    }

    /// <summary>Decodes an entry on the main thread, loading what it refers to on the way.</summary>
    internal Asset? LoadEntry(ArchiveEntry entry)
    {
        if (FindLoaded(entry) is { } loaded)
        {
            return loaded;
        }

        _loadingOnThisThread ??= [];
        if (!_loadingOnThisThread.Add(entry))
        {
            AssetLog.Error($"The asset \"{entry.Name}\" in \"{_source.Label}\" refers to itself.");
            return null;
        }

        try
        {
            AssetCodecs.Codec codec = FindCodec(entry);
            AssetPayload payload = ReadPayload(entry, ResolveAndLoad);
            return Store(entry, codec.Decode(payload));
        }
        catch (Exception exception)
        {
            ReportFailure(entry, exception);
            return null;
        }
        finally
        {
            _loadingOnThisThread.Remove(entry);
        }
    }

    internal AssetCodecs.Codec FindCodec(ArchiveEntry entry) =>
        AssetCodecs.Find(entry.Kind)
        ?? throw new InvalidDataException($"no decoder is registered for assets of kind \"{entry.Kind}\"");

    /// <summary>Reads and checks an entry's bytes; any thread.</summary>
    internal AssetPayload ReadPayload(ArchiveEntry entry, Func<string, Asset?> resolve)
    {
        byte[] bytes = new byte[entry.Length];
        _source.Read(_table.PayloadStart + entry.Offset, bytes);
        var payload = new AssetPayload(entry, _source.Label, bytes, resolve);
        if (Assets.ArchiveFormat.Checksum(bytes) != entry.Checksum)
        {
            throw payload.Fail("its bytes do not match their checksum");
        }

        return payload;
    }

    /// <summary>Keeps a decoded asset; when another thread got there first, the earlier one stays.</summary>
    internal Asset Store(ArchiveEntry entry, Asset asset)
    {
        if (string.IsNullOrEmpty(asset.Name))
        {
            asset.Name = ShortName(entry.Name);
        }

        lock (_loadedGate)
        {
            if (_loaded.TryGetValue(entry, out Asset? earlier) && !earlier.IsDestroyed && earlier != asset)
            {
                asset.Destroy();
                return earlier;
            }

            _loaded[entry] = asset;
        }

        return asset;
    }

    internal void ReportFailure(ArchiveEntry entry, Exception exception)
    {
        string why = exception is InvalidDataException or IOException ? exception.Message : exception.ToString();
        AssetLog.Error($"Failed to load \"{entry.Name}\" from \"{_source.Label}\": {why}");
    }

    private List<Asset> TakeLoadedAssets()
    {
        lock (_loadedGate)
        {
            var assets = new List<Asset>(_loaded.Values);
            _loaded.Clear();
            return assets;
        }
    }

    private Asset? ResolveAndLoad(string name) =>
        FindReferenced(name) is var (archive, entry) ? archive.LoadEntry(entry) : null;

    /// <summary>The file name without its extension, which is what a loaded asset is called.</summary>
    private static string ShortName(string name) => ArchiveTable.StemOf(name)[(name.LastIndexOf('/') + 1)..];
}
