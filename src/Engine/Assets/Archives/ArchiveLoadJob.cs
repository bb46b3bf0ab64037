using Vamtquist.Engine.Assets;

namespace Vamtquist.Engine;

/// <summary>
/// One background load: decodes the planned entries in order on the loading thread, crossing to the main thread
/// for the kinds that finish there, and completes its request on the main thread.
/// </summary>
internal sealed class ArchiveLoadJob
{
    private readonly Archive _archive;
    private readonly List<ArchiveEntry> _targets;
    private readonly Type _type;
    private readonly bool _firstOnly;
    private readonly AssetRequest _request;
    private readonly List<(Archive Archive, ArchiveEntry Entry)> _plan = [];

    /// <summary>
    /// What this load has made so far; the job is a holder while it runs, so unloading spares these. Replaced, never
    /// changed, so that the main thread can read it while the loading thread adds.
    /// </summary>
    private Asset[] _made = [];
    private int _next;
    private string? _error;

    private ArchiveLoadJob(Archive archive, List<ArchiveEntry> targets, Type type, bool firstOnly, int priority)
    {
        _archive = archive;
        _targets = targets;
        _type = type;
        _firstOnly = firstOnly;
        _request = new AssetRequest { Priority = priority };
    }

    public static AssetRequest Start(
        Archive archive, List<ArchiveEntry> targets, Type type, bool firstOnly, int priority)
    {
        var job = new ArchiveLoadJob(archive, targets, type, firstOnly, priority);
        var seen = new HashSet<ArchiveEntry>();
        foreach (ArchiveEntry target in targets)
        {
            archive.PlanLoad(target, job._plan, seen);
        }

        AssetHolders.AddHolder(job);
        BackgroundLoader.QueueWork(priority, job.Work);
        return job._request;
    }

    /// <summary>Loading thread: decodes entries until one must finish on the main thread or all are done.</summary>
    private void Work()
    {
        while (_next < _plan.Count)
        {
            (Archive archive, ArchiveEntry entry) = _plan[_next++];
            _request.Progress = (float)_next / (_plan.Count + 1);
            if (archive.IsClosed || archive.FindLoaded(entry) is not null)
            {
                continue;
            }

            try
            {
                AssetCodecs.Codec codec = archive.FindCodec(entry);
                AssetPayload payload = archive.ReadPayload(entry, name => ResolveLoaded(archive, name));
                object? state = codec.Prepare(payload);
                if (codec.NeedsMainThread)
                {
                    BackgroundLoader.QueueMainThread(() => FinishOnMainThread(archive, entry, codec, state, payload));
                    return;
                }

                Keep(archive.Store(entry, (Asset)state!));
            }
            catch (Exception exception)
            {
                Fail(archive, entry, exception);
            }
        }

        BackgroundLoader.QueueMainThread(Complete);
    }

    private void FinishOnMainThread(
        Archive archive, ArchiveEntry entry, AssetCodecs.Codec codec, object? state, AssetPayload payload)
    {
        try
        {
            if (!archive.IsClosed && archive.FindLoaded(entry) is null)
            {
                Keep(archive.Store(entry, codec.Finish!(state, payload)));
            }
        }
        catch (Exception exception)
        {
            Fail(archive, entry, exception);
        }

        BackgroundLoader.QueueWork(_request.Priority, Work);
    }

    private void Keep(Asset asset)
    {
        lock (_plan)
        {
            _made = [.. _made, asset];
        }
    }

    private void Complete()
    {
        AssetHolders.RemoveHolder(this);
        var results = new List<Asset>();
        foreach (ArchiveEntry target in _targets)
        {
            if (_archive.FindLoaded(target) is { } asset && _type.IsInstanceOfType(asset))
            {
                results.Add(asset);
                if (_firstOnly)
                {
                    break;
                }
            }
        }

        _request.AllAssets = results;
        if (_archive.IsClosed)
        {
            _error ??= $"The archive \"{_archive.Name}\" was closed while loading from it.";
        }

        _request.Complete(results.Count > 0 ? null : _error);
    }

    private void Fail(Archive archive, ArchiveEntry entry, Exception exception)
    {
        archive.ReportFailure(entry, exception);
        _error ??= $"Failed to load \"{entry.Name}\" from \"{archive.Name}\": {exception.Message}";
    }

    private static Asset? ResolveLoaded(Archive archive, string name) =>
        archive.FindReferenced(name) is var (owner, entry) ? owner.FindLoaded(entry) : null;
}
