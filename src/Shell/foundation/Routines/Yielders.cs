namespace Vamtquist;

/// <summary>Shared wait objects, so that routines do not allocate one for every wait.</summary>
public static class Yielders
{
    static Yielders() => EngineSession.Join(static () =>
    {
        Enabled = true;
        _waitForSecondsYielders.Clear();
    });

    private static readonly WaitEndOfFrame _endOfFrame = WaitEndOfFrame.Instance;
    private static readonly WaitFixedStep _fixedUpdate = WaitFixedStep.Instance;

    // Durations within 0.00001 s are one key; all keys share one bucket, so lookups compare durations in turn.
    private static readonly Dictionary<float, WaitSeconds> _waitForSecondsYielders = new(100, new NearDurations());

    /// <summary>When false, every request makes a new wait object.</summary>
    public static bool Enabled { get; set; } = true;

    public static WaitEndOfFrame EndOfFrame => Enabled ? _endOfFrame : new WaitEndOfFrame();

    public static WaitFixedStep FixedUpdate => Enabled ? _fixedUpdate : new WaitFixedStep();

    public static WaitSeconds GetWaitForSeconds(float seconds)
    {
        if (!Enabled)
        {
            return new WaitSeconds(seconds);
        }

        if (!_waitForSecondsYielders.TryGetValue(seconds, out WaitSeconds? wait))
        {
            wait = new WaitSeconds(seconds);
            _waitForSecondsYielders.Add(seconds, wait);
        }

        return wait;
    }

    public static void ClearWaitForSeconds() => _waitForSecondsYielders.Clear();

    private sealed class NearDurations : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= 0.00001f;

        public int GetHashCode(float obj) => 0;
    }
}
