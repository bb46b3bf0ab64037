namespace Vamtquist;

/// <summary>
/// The waits between attempts at optional files that keep failing: from 1 s, doubling at each failure up to 60 s,
/// each drawn between half of that and all of it so that clients that failed together do not retry together; and
/// which kind of failure was logged last for each file, so a file that fails the same way for hours logs one line.
/// </summary>
internal sealed class DownloadBackoff
{
    internal const long FirstWaitMs = 1000;

    internal const long MaxWaitMs = 60000;

    private readonly Dictionary<string, State> _paths = new(StringComparer.Ordinal);

    private readonly Random _random;

    public DownloadBackoff(Random random) => _random = random;

    /// <summary>True when the file may be fetched at <paramref name="nowMs"/>: it has not failed, or its wait is over.</summary>
    public bool IsDue(string path, long nowMs) => !_paths.TryGetValue(path, out State? state) || nowMs >= state.DueMs;

    /// <summary>Counts a failure and starts the file's wait; true when this kind was not the last one logged for it.</summary>
    public bool Failed(string path, string kind, long nowMs)
    {
        if (!_paths.TryGetValue(path, out State? state))
        {
            state = new State();
            _paths[path] = state;
        }

        state.Failures++;
        long wait = Math.Min(MaxWaitMs, FirstWaitMs << Math.Min(state.Failures - 1, 16));
        state.DueMs = nowMs + wait / 2 + (long)(_random.NextDouble() * (wait - wait / 2));
        bool isNew = !string.Equals(state.LoggedKind, kind, StringComparison.Ordinal);
        state.LoggedKind = kind;
        return isNew;
    }

    /// <summary>Failures in a row of the file; 0 once it succeeded.</summary>
    public int Failures(string path) => _paths.TryGetValue(path, out State? state) ? state.Failures : 0;

    public void Succeeded(string path) => _paths.Remove(path);

    private sealed class State
    {
        public int Failures;

        public long DueMs;

        public string? LoggedKind;
    }
}
