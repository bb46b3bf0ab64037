namespace Vamtquist.Engine;

/// <summary>
/// The callbacks of one phase, sorted by order. Registration copies the array, so a phase that is running goes on
/// over the array it started with and a callback may register or unregister others freely.
/// </summary>
internal sealed class PhaseCallbacks(FramePhase phase)
{
    private Entry[] _entries = [];

    public void Add(Entry entry)
    {
        var entries = _entries;
        int at = entries.Length;
        while (at > 0 && entries[at - 1].Order > entry.Order)
        {
            at--;
        }

        var copy = new Entry[entries.Length + 1];
        Array.Copy(entries, copy, at);
        copy[at] = entry;
        Array.Copy(entries, at, copy, at + 1, entries.Length - at);
        _entries = copy;
    }

    public bool Remove(Action callback)
    {
        var entries = _entries;
        for (int i = 0; i < entries.Length; i++)
        {
            if (entries[i].Callback == callback)
            {
                var copy = new Entry[entries.Length - 1];
                Array.Copy(entries, copy, i);
                Array.Copy(entries, i + 1, copy, i, entries.Length - i - 1);
                _entries = copy;
                return true;
            }
        }

        return false;
    }

    public void Run()
    {
        var entries = _entries;
        for (int i = 0; i < entries.Length; i++)
        {
            try
            {
                entries[i].Callback();
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception, phase.ToString());
            }
        }
    }

    public readonly record struct Entry(int Order, int Sequence, Action Callback);
}
