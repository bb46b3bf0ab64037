using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// A long press with one call once the pointer has been held for <see cref="EnterTime"/> and a second call at the
/// release after that. Timed in the fixed step, on scaled game time.
/// </summary>
[LuaExport]
public sealed class UILongPressEnd : LongPressTimer, IPointerUpReceiver
{
    /// <summary>Seconds of holding before the long press counts.</summary>
    public float EnterTime = 0.25f;

    public LuaFunction? _luaEndCallback;

    public LuaFunction? _luaUpCallback;

    public bool _isEnteredLongPress;

    /// <summary>The sound settings on the same object, taken when the component is created.</summary>
    public UIButtonSound? _sound;

    public void BindLongPressEnd(LuaFunction? funcCall) => LuaHold.Swap(ref _luaEndCallback, funcCall);

    public void BindLongPressUp(LuaFunction? funcCall) => LuaHold.Swap(ref _luaUpCallback, funcCall);

    public void SetLongPressEndTime(float enterTime) => EnterTime = enterTime;

    public void ClearLongPressEnd()
    {
        StopTiming();
        LuaHold.Swap(ref _luaEndCallback, null);
        LuaHold.Swap(ref _luaUpCallback, null);
        _isEnteredLongPress = false;
    }

    public void Clear() => ClearLongPressEnd();

    /// <summary>
    /// Compares with the time stored at the previous step, so the call comes one step after the hold passed.
    /// </summary>
    public override void CheckLongPress()
    {
        if (!_isPress || _luaEndCallback is null)
        {
            return;
        }

        if (_curTime >= _beginTime + EnterTime)
        {
            PlayLongPressSound();
            _luaEndCallback.Call();
            _isPress = false;
            _isEnteredLongPress = true;
            _beginTime = 0;
            _curTime = 0;
            return;
        }

        _curTime = Now;
    }

    /// <summary>A release after the long press fired ends it and is no click of the button as well.</summary>
    public void OnPointerUp(PointerData data)
    {
        bool entered = _isEnteredLongPress;
        StopTiming();
        if (entered)
        {
            if (data is not null)
            {
                data.EligibleForClick = false;
            }

            _luaUpCallback?.Call();
        }

        _isEnteredLongPress = false;
    }

    protected override void OnCreated() => _sound = GetComponent<UIButtonSound>();

    protected override void OnDestroyed() => Clear();

    private void PlayLongPressSound()
    {
        if (_sound is { IsDestroyed: false, LongPressEndID: > 0 } sound)
        {
            UIModule.PlaySound(sound.LongPressEndID);
        }
    }
}
