/*
 * Shows or hides a text line and keeps the offset that goes with it. SetTongTitle drives
 * visibility, offset and text from one string, and GetOffset returns the offset SetTongVisible
 * last stored. The label and the outline are optional, and calls that need a missing one do
 * nothing.
 */
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>The guild line above a name; its colour follows the name's.</summary>
[LuaExport]
public sealed class UITongTitle : Component
{
    public Label? _Tong;
    public FontOutline? _TongOutline;
    public float fTongOffset;

    public void SetTongTitle(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            SetTongVisible(false);
            SetText("");
            return;
        }

        SetTongVisible(true);
        SetText(text);
    }

    public void SetTongVisible(bool visible)
    {
        SceneObject.SetActive(visible);
        // 0.17 while shown and 0 while hidden, so a hidden line adds nothing to a caller's layout.
        fTongOffset = visible ? 0.17f : 0;
    }

    public void SetTongColor(Color color)
    {
        if (_Tong is not null)
        {
            _Tong.Color = color;
        }
    }

    public void SetTongOutlineVisible(bool visible)
    {
        if (_TongOutline is not null)
        {
            _TongOutline.Enabled = visible;
        }
    }

    public float GetOffset() => fTongOffset;

    private void SetText(string text)
    {
        if (_Tong is not null)
        {
            _Tong.Value = text;
        }
    }
}
