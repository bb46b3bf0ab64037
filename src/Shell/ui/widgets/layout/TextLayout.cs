using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>Sizes its rectangle to the text on the same object, wrapping at the maximum width.</summary>
[LuaExport]
public sealed class TextLayout : TinyLayoutElement
{
    public override Vector2 UpdateLayout()
    {
        var rect = OwnRect;
        if (!isDirty)
        {
            return rect.SizeDelta;
        }

        isDirty = false;
        if (_graphic is not Label text || text.IsDestroyed)
        {
            return rect.SizeDelta;
        }

        // Our own resizing must not mark the element dirty again.
        text.UnregisterDirtyLayoutCallback(LayoutDirtyCallback);
        float width = Clamp(text.PreferredWidth, minWidth, maxWidth);

        // A provisional height, so that the preferred height is measured at the final width.
        rect.SizeDelta = new Vector2(width, 100);
        float height = Clamp(text.PreferredHeight, minHeight, maxHeight);
        var size = new Vector2(width, height);
        rect.SizeDelta = size;
        text.RegisterDirtyLayoutCallback(LayoutDirtyCallback);
        return size;
    }

    protected override void OnLateFrame()
    {
        if (isDirty && ignoreParentLayout)
        {
            UpdateLayout();
        }
    }
}
