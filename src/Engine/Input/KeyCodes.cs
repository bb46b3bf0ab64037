namespace Vamtquist.Engine;

/// <summary>Between key codes and the key names that <see cref="Input"/> uses.</summary>
public static class KeyCodes
{
    /// <summary>The code of an exact, case-sensitive identifier such as "Space" or "Alpha1"; false for anything else.</summary>
    public static bool TryParse(string name, out KeyCode code)
    {
        code = KeyCode.None;
        return name.Length > 0 && char.IsLetter(name[0]) && Enum.TryParse(name, ignoreCase: false, out code)
            && Enum.IsDefined(code);
    }

    /// <summary>The key's name in <see cref="Input"/>; empty for <see cref="KeyCode.None"/>.</summary>
    public static string NameOf(KeyCode code) => code switch
    {
        KeyCode.None => "",
        >= KeyCode.A and <= KeyCode.Z => ((char)code).ToString(),
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => ((char)code).ToString(),
        >= KeyCode.F1 and <= KeyCode.F12 => "f" + (code - KeyCode.F1 + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
        KeyCode.Backspace => KeyNames.Backspace,
        KeyCode.Tab => KeyNames.Tab,
        KeyCode.Return => KeyNames.Return,
        KeyCode.Escape => KeyNames.Escape,
        KeyCode.Space => KeyNames.Space,
        KeyCode.Delete => KeyNames.Delete,
        KeyCode.KeypadEnter => KeyNames.KeypadEnter,
        KeyCode.UpArrow => KeyNames.Up,
        KeyCode.DownArrow => KeyNames.Down,
        KeyCode.RightArrow => KeyNames.Right,
        KeyCode.LeftArrow => KeyNames.Left,
        KeyCode.Insert => KeyNames.Insert,
        KeyCode.Home => KeyNames.Home,
        KeyCode.End => KeyNames.End,
        KeyCode.PageUp => KeyNames.PageUp,
        KeyCode.PageDown => KeyNames.PageDown,
        KeyCode.RightShift => KeyNames.RightShift,
        KeyCode.LeftShift => KeyNames.LeftShift,
        KeyCode.RightControl => KeyNames.RightControl,
        KeyCode.LeftControl => KeyNames.LeftControl,
        KeyCode.RightAlt => KeyNames.RightAlt,
        KeyCode.LeftAlt => KeyNames.LeftAlt,
        _ => "",
    };
}
