using Vamtquist.Engine.Assets;

namespace Vamtquist.Engine;

public sealed partial class Archive
{
    /// <summary>
    /// Opens an archive file in the background. Opening the same file blocking in the meantime makes this
    /// request report that archive.
    /// </summary>
    public static ArchiveRequest OpenAsync(string path, int priority = 0)
    {
        string fullPath = Path.GetFullPath(path);
        var request = new ArchiveRequest { Priority = priority };
        lock (_registryGate)
        {
            if (_openByPath.ContainsKey(fullPath) || _pendingByPath.ContainsKey(fullPath))
            {
                string error = AlreadyOpen(fullPath);
                BackgroundLoader.QueueMainThread(() => FinishOpen(request, fullPath, null, null, error));
                return request;
            }

            _pendingByPath[fullPath] = request;
        }

        BackgroundLoader.QueueWork(request.Priority, () => ReadInBackground(request, fullPath));
        return request;
    }

    /// <summary>Loads an asset in the background, with what it refers to, by its name with or without extension.</summary>
    public AssetRequest LoadAssetAsync<T>(string name, int priority = 0)
        where T : Asset
    {
        var found = new List<ArchiveEntry>();
        if (!IsClosed)
        {
            _table.Find(name.ToLowerInvariant(), found);
        }

        return ArchiveLoadJob.Start(this, found, typeof(T), firstOnly: true, priority);
    }

    public AssetRequest LoadAssetAsync(string name, int priority = 0) => LoadAssetAsync<Asset>(name, priority);

    /// <summary>Loads every asset of the type in the background; <see cref="AssetRequest.AllAssets"/> holds them.</summary>
    public AssetRequest LoadAllAssetsAsync<T>(int priority = 0)
        where T : Asset =>
        ArchiveLoadJob.Start(this, IsClosed ? [] : [.. _table.Entries], typeof(T), firstOnly: false, priority);

    private static void ReadInBackground(ArchiveRequest request, string fullPath)
    {
        ArchiveSource? source = null;
        try
        {
            source = ArchiveSource.FromFile(fullPath);
            ArchiveTable table = ArchiveReader.ReadTable(source);
            BackgroundLoader.QueueMainThread(() => FinishOpen(request, fullPath, source, table, null));
        }
        catch (Exception exception) when (IsOpenFailure(exception))
        {
            source?.Dispose();
            string error = OpenError(fullPath, exception);
            BackgroundLoader.QueueMainThread(() => FinishOpen(request, fullPath, null, null, error));
        }
    }

    private static void FinishOpen(
        ArchiveRequest request, string fullPath, ArchiveSource? source, ArchiveTable? table, string? error)
    {
        lock (_registryGate)
        {
            if (_pendingByPath.TryGetValue(fullPath, out ArchiveRequest? pending) && pending == request)
            {
                _pendingByPath.Remove(fullPath);
            }
        }

        if (request.IsDone)
        {
            // A blocking open of the same file took over.
            source?.Dispose();
            return;
        }

        if (source is not null && table is not null)
        {
            request.Archive = Register(source, table, fullPath, out error);
        }

        if (error is not null)
        {
            AssetLog.Error(error);
        }

        request.Complete(error);
    }
}
