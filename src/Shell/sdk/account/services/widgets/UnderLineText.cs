using System.Numerics;
using Vamtquist.Engine;

namespace ZorvSDK3;

/// <summary>A text of repeated underline characters as wide as the link text it lies over.</summary>
public sealed class UnderLineText : Label
{
    public Label? linkText;
    public UnderLineType underLineType = UnderLineType.Bottom;
    public string underLineText = "_";

    protected override void OnCreated()
    {
        base.OnCreated();
        underLineText = underLineType == UnderLineType.Bottom ? "_" : "-";
    }

    /// <summary>Lies over <paramref name="link"/> and, with a handler, makes the link's button run only that.</summary>
    public void CreateLink(Label? link, Action? onClickBtn)
    {
        if (link is null)
        {
            return;
        }

        linkText = link;
        Rect.AnchorMin = Vector2.Zero;
        Rect.AnchorMax = Vector2.One;
        Rect.SizeDelta = Vector2.Zero;
        Rect.AnchoredPosition = Vector2.Zero;
        UpdateLinkText();
        if (onClickBtn is not null)
        {
            var button = link.SceneObject.GetComponent<Button>() ?? link.SceneObject.AddComponent<Button>();
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(onClickBtn);
        }

        SceneObject.SetActive(true);
    }

    /// <summary>Fills the line again after the link text changed; one character measures the unit.</summary>
    public void UpdateLinkText()
    {
        Value = underLineText;
        float unit = PreferredWidth;
        if (linkText is null || unit <= 0)
        {
            return;
        }

        int count = (int)Math.Round(linkText.PreferredWidth / unit, MidpointRounding.ToEven);
        if (count > 1)
        {
            Value = string.Concat(Enumerable.Repeat(underLineText, count));
        }
    }
}
