using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// Fits a text input field to its text: a growing single-line field or a fixed-width multi-line one, answering the
/// toolkit's layout queries with sizes measured from the text, never below a minimum box.
/// </summary>
[LuaExport]
public sealed class UIResizeInputField : Component, ILayoutItem
{
    public UIRect? m_Rect;
    public int minInputBoxWidth = 944;
    public int minInputBoxHeight = 533;
    public Vector2 originalSize;
    public InputBox? _inputField;
    public float _offsetHeight;
    public float _offsetTextComponentLeftRingt;
    public TextGenerator? _generatorForLayout;
    public int fontSize = 30;

    /// <summary>The width stays and the field is multi-line.</summary>
    public bool fixedWidth = true;

    /// <summary>A growing field is never narrower than its asset width.</summary>
    public bool keepInitWidthSize = true;

    public int priority = 1;

    public UIRect rectTransform => m_Rect ??= (UIRect)Transform;

    public InputBox? inputField => _inputField ??= GetComponent<InputBox>();

    public Label? textComponent => inputField?.TextComponent;

    public string text => inputField?.Text ?? "";

    public TextGenerator generatorForLayout => _generatorForLayout ??= new TextGenerator();

    /// <summary>Extra height: the unwrapped height of the first non-empty text measured, then kept.</summary>
    public float offsetHeight
    {
        get
        {
            if (_offsetHeight == 0 && textComponent is { } label)
            {
                var settings = GetTextGenerationSettings(Vector2.Zero);
                _offsetHeight = generatorForLayout.GetPreferredHeight(text, settings) / settings.PixelsPerUnit;
            }

            return _offsetHeight;
        }
    }

    /// <summary>The horizontal margins of the text inside the field, measured once.</summary>
    public float offsetTextComponentLeftRingt
    {
        get
        {
            if (_offsetTextComponentLeftRingt == 0 && textComponent is { } label)
            {
                var box = WorldBox(rectTransform);
                var inner = WorldBox(label.Rect);
                _offsetTextComponentLeftRingt = Math.Abs(box.X - inner.X) + Math.Abs(box.XMax - inner.XMax);
            }

            return _offsetTextComponentLeftRingt;
        }
    }

    public float MinWidth => -1;

    public float FlexibleWidth => -1;

    public float MinHeight => -1;

    public float FlexibleHeight => -1;

    public int LayoutPriority => priority;

    public float PreferredWidth
    {
        get
        {
            if (fixedWidth)
            {
                return originalSize.X;
            }

            var settings = GetTextGenerationSettings(Vector2.Zero);
            float w = (generatorForLayout.GetPreferredWidth(text, settings) / settings.PixelsPerUnit)
                + offsetTextComponentLeftRingt;
            return keepInitWidthSize ? Math.Max(originalSize.X, w) : w;
        }
    }

    public float PreferredHeight
    {
        get
        {
            if (textComponent is not { } label)
            {
                return -1;
            }

            var settings = GetTextGenerationSettings(new Vector2(label.Rect.Size.X, 0));
            return (generatorForLayout.GetPreferredHeight(text, settings) / settings.PixelsPerUnit) + offsetHeight;
        }
    }

    /// <summary>
    /// The text's settings for the extents, generating what falls outside them too; no width means no limit, so
    /// the text is measured unwrapped.
    /// </summary>
    public TextGenerationSettings GetTextGenerationSettings(Vector2 extents)
    {
        var settings = textComponent?.Settings(extents) ?? new TextGenerationSettings();
        settings.GenerateOutOfBounds = true;
        if (extents.X <= 0)
        {
            settings.HorizontalOverflow = HorizontalWrapMode.Overflow;
        }

        return settings;
    }

    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    public void OnValueChanged(string v)
    {
        var rect = rectTransform;
        if (!fixedWidth)
        {
            rect.SetSize(0, Math.Max(LayoutUtility.GetPreferredSize(rect, 0), minInputBoxWidth));
        }

        rect.SetSize(1, Math.Max(LayoutUtility.GetPreferredSize(rect, 1), minInputBoxHeight));
    }

    protected override void OnCreated()
    {
        if (textComponent is { } label)
        {
            label.FontSize = fontSize;
        }

        if (inputField?.Placeholder is Label placeholder)
        {
            placeholder.FontSize = fontSize;
        }

        originalSize = rectTransform.SizeDelta;
        if (inputField is { } field)
        {
            field.LineType = fixedWidth ? LineType.MultiLineNewline : LineType.SingleLine;
        }

        rectTransform.SetSize(1, Math.Max(LayoutUtility.GetPreferredSize(rectTransform, 1), minInputBoxHeight));
    }

    protected override void OnEnabled()
    {
        // Each enabling adds the listener again, as the window assets expect; the result is the same.
        inputField?.OnValueChanged.AddListener(OnValueChanged);
    }

    private static Rect WorldBox(UIRect rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return new Rect(corners[0].X, corners[0].Y, corners[2].X - corners[0].X, corners[2].Y - corners[0].Y);
    }
}
