namespace Vamtquist;

/// <summary>The four hot-key passes of a frame, in their order.</summary>
public enum KE_HOTKEY_KEYCODE_CHECK_TYPE
{
    emDown = 0,
    emUp = 1,
    emOn = 2,
    emGetAxis = 3,
}
