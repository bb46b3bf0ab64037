using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// Calls a Lua function repeatedly while the pointer is held: first after <see cref="EnterTime"/>, then every
/// <see cref="GapTime"/>. Timed in the fixed step, on scaled game time.
/// </summary>
[LuaExport]
public sealed class UILongPressLoop : LongPressTimer, IPointerUpReceiver
{
    public float EnterTime = 1f;

    public float GapTime = 0.2f;

    public LuaFunction? _luaFunction;

    public bool _isBegin;

    public void BindLongPressLoop(LuaFunction? funcCall) => LuaHold.Swap(ref _luaFunction, funcCall);

    public void SetLongPressLoopTime(float startTime, float gapTime)
    {
        EnterTime = startTime;
        GapTime = gapTime;
    }

    /// <summary>Drops the function and the gap (0 until set again); the start time stays.</summary>
    public void ClearLongPressLoop()
    {
        GapTime = 0;
        StopTiming();
        BindLongPressLoop(null);
    }

    public void Clear() => ClearLongPressLoop();

    public override void CheckLongPress()
    {
        if (!_isPress || _luaFunction is null)
        {
            return;
        }

        if (_curTime >= _beginTime + EnterTime && !_isBegin)
        {
            _luaFunction.Call();
            _isBegin = true;
            _beginTime = _curTime;
        }

        // Right after the first call this holds only with a gap of 0 or less: then two calls come in one step.
        if (_curTime >= _beginTime + GapTime && _isBegin)
        {
            _luaFunction?.Call();
            _beginTime = _curTime;
        }

        _curTime = Now;
    }

    public void OnPointerUp(PointerData data) => StopTiming();

    protected override void OnDestroyed() => Clear();

    protected override void StopTiming()
    {
        _isBegin = false;
        base.StopTiming();
    }
}
