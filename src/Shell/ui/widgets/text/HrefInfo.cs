namespace Vamtquist;

/// <summary>
/// One link of a label: the mesh vertices of its text, its target, and its hit areas in the label's local
/// coordinates, one a line the text occupies.
/// </summary>
public sealed class HrefInfo
{
    public int startIndex;
    public int endIndex;
    public string name = "";
    public readonly List<Rect> boxes = [];

    /// <summary>The link text's characters in the laid-out text, [first, last + 1).</summary>
    internal int textStart;

    internal int textEnd;
}
