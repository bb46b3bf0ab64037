namespace Vamtquist.Engine;

/// <summary>Copy and paste of text; holds the text in memory until a platform clipboard is installed.</summary>
public static class Clipboard
{
    public static IClipboard Platform { get; set; } = new MemoryClipboard();

    /// <summary>The clipboard's text; empty when it holds none. Setting null empties it.</summary>
    public static string Text
    {
        get => Platform.Text;
        set => Platform.Text = value ?? "";
    }

    private sealed class MemoryClipboard : IClipboard
    {
        public string Text { get; set; } = "";
    }
}
