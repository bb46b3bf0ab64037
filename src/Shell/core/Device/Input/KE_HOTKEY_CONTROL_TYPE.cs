namespace Vamtquist;

/// <summary>A hot key's condition on one modifier; any other value passes like <see cref="emIgnore"/>.</summary>
public enum KE_HOTKEY_CONTROL_TYPE
{
    emIgnore = 0,
    emOn = 1,
    emOff = 2,
}
