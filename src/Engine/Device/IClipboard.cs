namespace Vamtquist.Engine;

/// <summary>The platform's clipboard, for text; the window's owner puts the desktop's own behind it.</summary>
public interface IClipboard
{
    string Text { get; set; }
}
