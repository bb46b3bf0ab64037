namespace Vamtquist.Engine;

/// <summary>
/// The names of keys, case-sensitive: letters "a" to "z", digits "0" to "9", "f1" to "f12", and the words below.
/// The platform maps its key codes to these; a key it cannot name is not reported.
/// </summary>
public static class KeyNames
{
    public const string Space = "space";
    public const string Return = "return";
    public const string Escape = "escape";
    public const string Backspace = "backspace";
    public const string Tab = "tab";
    public const string Delete = "delete";
    public const string Insert = "insert";
    public const string Up = "up";
    public const string Down = "down";
    public const string Left = "left";
    public const string Right = "right";
    public const string Home = "home";
    public const string End = "end";
    public const string PageUp = "page up";
    public const string PageDown = "page down";
    public const string LeftShift = "left shift";
    public const string RightShift = "right shift";
    public const string LeftControl = "left ctrl";
    public const string RightControl = "right ctrl";
    public const string LeftAlt = "left alt";
    public const string RightAlt = "right alt";
    public const string KeypadEnter = "enter";
}
