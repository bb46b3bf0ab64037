/*
 * Finds the engine's name for an SDL key code. Letters, digits and F1 to F12 are looked up by
 * their distance from the first code of their range, in arrays filled when the class is
 * initialised; other keys go through a switch to KeyNames.
 */
using SDL;

namespace Vamtquist.Engine.Desktop.Devices;

/// <summary>SDL key codes to the engine's key names; the names are made once, so mapping allocates nothing.</summary>
internal static class KeyMap
{
    private static readonly string[] Letters = MakeRange('a', 26);
    private static readonly string[] Digits = MakeRange('0', 10);
    private static readonly string[] Functions = MakeFunctionNames();

    /// <summary>
    /// Null means that the engine has no name for the key, and DesktopInput then reports no key
    /// event. Keypad digits have codes of their own and also give null.
    /// </summary>
    public static string? NameOf(SDL_Keycode key)
    {
        uint code = (uint)key;
        // SDL's code for a letter key is its lower-case character, so 'c' (99) less 'a' (97) gives
        // index 2.
        if (code >= 'a' && code <= 'z')
        {
            return Letters[code - 'a'];
        }

        if (code >= '0' && code <= '9')
        {
            return Digits[code - '0'];
        }

        // The codes of F1 to F12 follow one another, so F5 gives index 4, which holds "f5".
        if (code >= (uint)SDL_Keycode.SDLK_F1 && code <= (uint)SDL_Keycode.SDLK_F12)
        {
            return Functions[code - (uint)SDL_Keycode.SDLK_F1];
        }

        return key switch
        {
            SDL_Keycode.SDLK_SPACE => KeyNames.Space,
            SDL_Keycode.SDLK_RETURN => KeyNames.Return,
            SDL_Keycode.SDLK_KP_ENTER => KeyNames.KeypadEnter,
            SDL_Keycode.SDLK_ESCAPE => KeyNames.Escape,
            SDL_Keycode.SDLK_BACKSPACE => KeyNames.Backspace,
            SDL_Keycode.SDLK_TAB => KeyNames.Tab,
            SDL_Keycode.SDLK_DELETE => KeyNames.Delete,
            SDL_Keycode.SDLK_INSERT => KeyNames.Insert,
            SDL_Keycode.SDLK_UP => KeyNames.Up,
            SDL_Keycode.SDLK_DOWN => KeyNames.Down,
            SDL_Keycode.SDLK_LEFT => KeyNames.Left,
            SDL_Keycode.SDLK_RIGHT => KeyNames.Right,
            SDL_Keycode.SDLK_HOME => KeyNames.Home,
            SDL_Keycode.SDLK_END => KeyNames.End,
            SDL_Keycode.SDLK_PAGEUP => KeyNames.PageUp,
            SDL_Keycode.SDLK_PAGEDOWN => KeyNames.PageDown,
            SDL_Keycode.SDLK_LSHIFT => KeyNames.LeftShift,
            SDL_Keycode.SDLK_RSHIFT => KeyNames.RightShift,
            SDL_Keycode.SDLK_LCTRL => KeyNames.LeftControl,
            SDL_Keycode.SDLK_RCTRL => KeyNames.RightControl,
            SDL_Keycode.SDLK_LALT => KeyNames.LeftAlt,
            SDL_Keycode.SDLK_RALT => KeyNames.RightAlt,
            _ => null,
        };
    }

    private static string[] MakeRange(char first, int count)
    {
        var names = new string[count];
        for (int i = 0; i < count; i++)
        {
            // The sum is an int; without the cast back to char the name would be "97" instead of
            // "a".
            names[i] = ((char)(first + i)).ToString();
        }

        return names;
    }

    private static string[] MakeFunctionNames()
    {
        var names = new string[12];
        for (int i = 0; i < names.Length; i++)
        {
            // Indices start at 0 and key numbers at 1.
            names[i] = "f" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        return names;
    }
}
