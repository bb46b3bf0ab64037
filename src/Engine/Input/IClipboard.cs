namespace Vamtquist.Engine;

/// <summary>The system clipboard, supplied by the platform; tests put a plain holder in its place.</summary>
public interface IClipboard
{
    string Text { get; set; }
}
