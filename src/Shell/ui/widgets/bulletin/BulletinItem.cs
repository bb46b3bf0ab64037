using Brisvane.tc;

namespace Bramt.UI.v02;

/// <summary>One part of the announcement on show: a text or an image, with its alignment and content.</summary>
public sealed class BulletinItem
{
    private RichTxt? textComponent;
    private Image? imageComponent;

    public BulletinDivType divType;
    public BulletinAlignment alignment;

    /// <summary>The part's text, or an image part's address.</summary>
    public string content = "";

    /// <summary>The rectangle of whichever component was set last.</summary>
    public UIRect? rectTransform;

    public RichTxt? TextComponent
    {
        get => textComponent;
        set
        {
            textComponent = value;
            rectTransform = value?.Rect;
        }
    }

    public Image? ImageComponent
    {
        get => imageComponent;
        set
        {
            imageComponent = value;
            rectTransform = value?.Rect;
        }
    }

    public void Reset()
    {
        divType = BulletinDivType.DivText;
        alignment = BulletinAlignment.Left;
        textComponent = null;
        imageComponent = null;
        content = "";
    }
}
