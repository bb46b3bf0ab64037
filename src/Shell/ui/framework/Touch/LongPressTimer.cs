using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// What the two long-press components share: a press timed on scaled game time from the pointer going down,
/// checked in each fixed step by the component's own rule.
/// </summary>
[LuaExport]
public abstract class LongPressTimer : Component, IPointerDownReceiver
{
    /// <summary>Game time at press start.</summary>
    public float _beginTime;

    /// <summary>Game time stored at the previous check.</summary>
    public float _curTime;

    /// <summary>A press is being timed.</summary>
    public bool _isPress;

    /// <summary>The same as a pointer going down.</summary>
    public void StartCount()
    {
        _isPress = true;
        _beginTime = Now;
        _curTime = 0;
    }

    public void EndCount() => StopTiming();

    public void ResetEvent() => StopTiming();

    public void OnPointerDown(PointerData data) => StartCount();

    /// <summary>The timing step, run in each fixed step.</summary>
    public abstract void CheckLongPress();

    protected static float Now => (float)Time.SinceStart;

    protected override void OnFixedStep() => CheckLongPress();

    protected override void OnDisabled() => StopTiming();

    protected virtual void StopTiming()
    {
        _isPress = false;
        _beginTime = 0;
        _curTime = 0;
    }
}
