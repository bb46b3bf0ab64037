using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>Switches the text on its object to best-fit sizing between two font sizes.</summary>
[LuaExport]
public sealed class UITextBestFit : Component
{
    public int MaxSize = 16;

    public int MinSize = 10;

    protected override void OnCreated()
    {
        if (GetComponent<Label>() is { } text)
        {
            text.ResizeTextForBestFit = true;
            text.ResizeTextMaxSize = MaxSize;
            text.ResizeTextMinSize = MinSize;
        }
    }
}
