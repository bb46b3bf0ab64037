using System.Text;
using System.Text.RegularExpressions;
using Vamtquist;

namespace Brisvane.tc;

/// <summary>
/// A label with underlines, strike-throughs, highlight marks, horizontal rules and hyperlinks of its own on top
/// of the toolkit's colour, size, bold and italic tags. Its text is rewritten into the laid-out output text and
/// the ranges to decorate at each mesh-dirty marking; decorations are drawn as extra quads in the same mesh,
/// textured with the middle of the font's "*" glyph.
/// </summary>
public partial class RichTxt : Label, IPointerClickReceiver
{
    public readonly string UNDERLINE_HEAD_FLAG = "<u>";
    public readonly string UNDERLINE_END_FLAG = "</u>";
    public readonly string STRIKE_HEAD_FLAG = "<s>";
    public readonly string STRIKE_END_FLAG = "</s>";
    public readonly string MARK_HEAD_FLAG = "<mark color=";
    public readonly string MARK_END_FLAG = "</mark>";
    public readonly string HR_FLAG = "<hr/>";
    public readonly string COLOR_HEAD_FLAG = "<color=";
    public readonly string COLOR_END_FLAG = "</color>";
    public readonly string SIZE_HEAD_FLAG = "<size=";
    public readonly string SIZE_END_FLAG = "</size>";

    /// <summary>The font term a label without a font falls back to.</summary>
    public const string FallbackFontTerm = "common_zh";

    private const RegexOptions Options = RegexOptions.Singleline | RegexOptions.NonBacktracking
        | RegexOptions.CultureInvariant;

    // Linear-time matching: announcement and chat texts come from outside.
    private static readonly Regex s_HrefRegex = new(@"<a href=([^>\n\s]+)>(.*?)(</a>)", Options);
    private static readonly Regex s_MarkRegex = new(@"(<(s|u|hr/|mark color=.*?)/?>)|(</(s|u|mark)>)", Options);
    private static readonly Regex s_AllMarkRegex = new(@"<(\S*?)[^>]*>|<.*?/>", Options);
    private static readonly StringBuilder s_TextBuilder = new();

    private float _lineHeight = 1.5f;
    private float _lineHeightHalf = 0.75f;

    /// <summary>Apply the extra letter and line spacing below.</summary>
    public bool useAlign;

    public float wordSpace;
    public float lineSpace;

    /// <summary>A decorated range that ends on a line feed stops one character earlier.</summary>
    public bool ignoreBreakSign = true;

    /// <summary>Centre decorations on their reference height instead of hanging them below it.</summary>
    public bool lineHeightJustify = true;

    /// <summary>Lowers every reference height, in the generator's units.</summary>
    public float lineOffset;

    /// <summary>The colour link texts are drawn in.</summary>
    public Color HREF_COLOR = new(0, 0, 1, 1);

    public List<CustomLineIndex> customUnderlineIndexList { get; } = [];
    public List<CustomLineIndex> customStrikelineIndexList { get; } = [];
    public List<CustomLineIndex> customMarkIndexList { get; } = [];
    public List<CustomLineIndex> customHRIndexList { get; } = [];

    protected readonly List<HrefInfo> m_HrefInfos = [];

    /// <summary>The text the toolkit lays out: the label's text with its own tags resolved.</summary>
    protected string m_OutputText = "";

    private readonly Stack<int> clrBeginStack = new();
    private (string Text, Color Colour, int FontSize, Color LinkColour)? _outputOf;
    private HrefClickEvent m_OnHrefClick = new();

    public HrefClickEvent onHrefClick
    {
        get => m_OnHrefClick;
        set => m_OnHrefClick = value ?? new HrefClickEvent();
    }

    public float lineHeight
    {
        get => _lineHeight;
        set
        {
            _lineHeight = value;
            _lineHeightHalf = value / 2;
        }
    }

    public string OutputText => m_OutputText;

    public IReadOnlyList<HrefInfo> HrefInfos => m_HrefInfos;

    public override void SetVerticesDirty()
    {
        base.SetVerticesDirty();
        // A change of place, size or alignment leaves the output as it was; rewriting a long text at each costs.
        var inputs = (Value, Color, FontSize, HREF_COLOR);
        if (_outputOf is { } last && ReferenceEquals(last.Text, inputs.Value) && last == inputs)
        {
            return;
        }

        m_OutputText = BuildOutput(Value);
        _outputOf = inputs;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        RegisterDirtyMaterialCallback(OnFontMaterialChanged);
    }

    protected override void OnDestroyed()
    {
        UnregisterDirtyMaterialCallback(OnFontMaterialChanged);
        base.OnDestroyed();
    }

    /// <summary>Gives a label without a font the fallback one and puts "*" into its atlas.</summary>
    private void OnFontMaterialChanged()
    {
        if (Font.IsAbsent(Font))
        {
            Font = Localisation.GetFont(FallbackFontTerm);
        }

        Font.RequestCharacters("*", FontSize, FontStyle);
    }

    public void OnPointerClick(PointerData data)
    {
        if (!UIGeometry.ScreenPointToLocal(Rect, data.Position, data.PressCamera, out var local))
        {
            return;
        }

        if (LinkBoxes.Find(m_HrefInfos, local) is { } link)
        {
            m_OnHrefClick.Invoke(link.name);
        }
    }
}
