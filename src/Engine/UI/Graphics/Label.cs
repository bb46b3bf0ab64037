using Vamtquist.Engine.Rendering;

namespace Vamtquist.Engine;

/// <summary>
/// A label: the text generator's output in the rectangle. Its preferred sizes are measured at once, so they are
/// right as soon as the text is set; the mesh waits for the layout phase. Subclasses may change what is shown.
/// </summary>
public partial class Label : Graphic, ILayoutItem
{
    private const string DefaultFontName = "Arial.ttf";
    private static readonly List<Label> _enabled = [];
    private static bool _listening;
    private readonly TextGenerator _generator = new();
    private readonly TextGenerator _measure = new();
    private string _text = "";
    private Font? _font;
    private int _fontSize = 14;
    private FontStyle _fontStyle;
    private float _lineSpacing = 1;
    private TextAnchor _alignment = TextAnchor.UpperLeft;
    private bool _alignByGeometry;
    private HorizontalWrapMode _horizontalOverflow = HorizontalWrapMode.Wrap;
    private VerticalWrapMode _verticalOverflow = VerticalWrapMode.Truncate;
    private bool _bestFit;
    private int _minSize = 10;
    private int _maxSize = 40;
    private bool _richText = true;

    /// <summary>
    /// The most characters one label takes: about as many glyphs as one mesh can draw. A longer text is cut, so
    /// that what a stranger sends costs one label no more than a full one.
    /// </summary>
    public const int MaxTextLength = 8192;

    /// <summary>The text shown; null reads as empty, and a text over <see cref="MaxTextLength"/> is cut.</summary>
    [Serialized]
    public virtual string Value
    {
        get => _text;
        set
        {
            value = Bounded(value);
            if (_text != value)
            {
                _text = value;
                SetVerticesDirty();
                SetLayoutDirty();
            }
        }
    }

    /// <summary>The text as a label takes it: null as empty, and cut to <see cref="MaxTextLength"/> (or to
    /// <paramref name="maxLength"/>) with a warning.</summary>
    public static string Bounded(string? text, int maxLength = MaxTextLength)
    {
        if (text is null)
        {
            return "";
        }

        if (text.Length <= maxLength)
        {
            return text;
        }

        // A pair of surrogates stays whole.
        int length = char.IsHighSurrogate(text[maxLength - 1]) ? maxLength - 1 : maxLength;
        EngineLog.Warning($"A text of {text.Length} characters was cut to its first {length}.");
        return text[..length];
    }

    /// <summary>The font; a shared default that has Chinese when none is set.</summary>
    [Serialized]
    public Font Font
    {
        get => EngineObject.IsAbsent(_font) ? _font = Font.FromName(DefaultFontName) : _font!;
        set => Change(ref _font, value);
    }

    [Serialized]
    public int FontSize
    {
        get => _fontSize;
        set => Change(ref _fontSize, Math.Max(0, value));
    }

    [Serialized]
    public FontStyle FontStyle
    {
        get => _fontStyle;
        set => Change(ref _fontStyle, value);
    }

    [Serialized]
    public float LineSpacing
    {
        get => _lineSpacing;
        set => Change(ref _lineSpacing, value);
    }

    [Serialized]
    public TextAnchor Alignment
    {
        get => _alignment;
        set => Change(ref _alignment, value);
    }

    [Serialized]
    public bool AlignByGeometry
    {
        get => _alignByGeometry;
        set => Change(ref _alignByGeometry, value);
    }

    [Serialized]
    public HorizontalWrapMode HorizontalOverflow
    {
        get => _horizontalOverflow;
        set => Change(ref _horizontalOverflow, value);
    }

    [Serialized]
    public VerticalWrapMode VerticalOverflow
    {
        get => _verticalOverflow;
        set => Change(ref _verticalOverflow, value);
    }

    [Serialized]
    public bool ResizeTextForBestFit
    {
        get => _bestFit;
        set => Change(ref _bestFit, value);
    }

    [Serialized]
    public int ResizeTextMinSize
    {
        get => _minSize;
        set => Change(ref _minSize, value);
    }

    [Serialized]
    public int ResizeTextMaxSize
    {
        get => _maxSize;
        set => Change(ref _maxSize, value);
    }

    [Serialized]
    public bool SupportRichText
    {
        get => _richText;
        set => Change(ref _richText, value);
    }

    /// <summary>The generator of the drawn mesh, with its characters and lines, as of the last build.</summary>
    public TextGenerator CachedGenerator => _generator;

    public override Texture MainTexture => Font.Atlas.Texture;

    /// <summary>The width of the text on one line, valid right after the text was set.</summary>
    public virtual float PreferredWidth => _measure.GetPreferredWidth(_text, Settings(Vector2.Zero));

    /// <summary>The height of the text wrapped at the rectangle's width, valid right after the text was set.</summary>
    public virtual float PreferredHeight =>
        _measure.GetPreferredHeight(_text, Settings(new Vector2(Rect.Size.X, 0)));

    public float MinWidth => 0;
    public float FlexibleWidth => -1;
    public float MinHeight => 0;
    public float FlexibleHeight => -1;
    public int LayoutPriority => 0;

    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }
}
