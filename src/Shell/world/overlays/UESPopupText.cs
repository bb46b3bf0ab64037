using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>One pooled popup text: a label moved by a clip and anchored to its NPC while the clip plays.</summary>
[LuaExport]
public sealed class UESPopupText : Component
{
    public ClipPlayer? animCtrl;
    public Label? movieText;

    [NonSerialized]
    public int layerIdx;

    [NonSerialized]
    public UIRect? m_Rect;

    /// <summary>The clip name it plays; removed from the player when the text is given back.</summary>
    [NonSerialized]
    public string? m_ClipName;

    public void Init(string text, Color color)
    {
        SetText(text, color);
        Transform.LocalRotation = Quaternion.Identity;
        Transform.LocalScale = Vector3.One;
    }

    public void SetText(string text, Color color)
    {
        if (movieText is null)
        {
            return;
        }

        movieText.Value = text;
        movieText.Color = color;
    }

    public void SetVisable(bool visible)
    {
        if (!visible && m_Rect is not null)
        {
            m_Rect.AnchoredPosition = new Vector2(RepresentSetting.OutOfScreen.X, RepresentSetting.OutOfScreen.Y);
        }
    }

    /// <summary>Adds the anchor to the offset the clip has just written.</summary>
    public void UpdatePosition(float x, float y)
    {
        if (m_Rect is not null)
        {
            m_Rect.AnchoredPosition += new Vector2(x, y);
        }
    }

    protected override void OnCreated() => m_Rect = Transform as UIRect;
}
