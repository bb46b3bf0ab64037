namespace Vamtquist.Engine.Animation;

/// <summary>
/// The enabled clip players and animators, stepped in the animation phase: after routines and tweens, so clips
/// show over what the frame wrote, and before late calls. Removal leaves a hole that the next run closes.
/// </summary>
internal static class ClipDrivers
{
    private static IClipDriver?[] _items = new IClipDriver?[16];
    private static int _count;
    private static int _holes;

    static ClipDrivers()
    {
        Frames.Register(FramePhase.Animation, 0, Run);
    }

    public static void Add(IClipDriver driver)
    {
        if (_count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }

        _items[_count++] = driver;
    }

    public static void Remove(IClipDriver driver)
    {
        int slot = Array.IndexOf(_items, driver, 0, _count);
        if (slot >= 0)
        {
            _items[slot] = null;
            _holes++;
        }
    }

    public static void Clear()
    {
        Array.Clear(_items);
        _count = 0;
        _holes = 0;
    }

    /// <summary>Steps every enabled clip player and animator by this frame's time.</summary>
    internal static void Run()
    {
        float seconds = Time.Delta;
        float unscaled = Time.UnscaledDelta;
        int count = _count;
        for (int i = 0; i < count; i++)
        {
            if (_items[i] is not { } driver)
            {
                continue;
            }

            try
            {
                driver.Evaluate(seconds, unscaled);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception, "animation");
            }
        }

        if (_holes > 0)
        {
            Compact();
        }
    }

    private static void Compact()
    {
        int kept = 0;
        for (int i = 0; i < _count; i++)
        {
            if (_items[i] is { } driver)
            {
                _items[kept++] = driver;
            }
        }

        Array.Clear(_items, kept, _count - kept);
        _count = kept;
        _holes = 0;
    }
}
