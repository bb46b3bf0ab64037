using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Vamtquist;

/// <summary>
/// A label that shows pictures from the emoji sheet inside running text and makes link mark-up clickable. Links
/// and emoji codes are rewritten before layout; each emoji's placeholder glyph is re-textured from the sheet
/// through the second texture channel, which the emoji material reads.
/// </summary>
public partial class EmojiText : Label
{
    static EmojiText() => EngineSession.Join(ResetShared);

    /// <summary>What stands in the text for each emoji: one CJK glyph at a fixed size.</summary>
    public const string SYMBOLE = "<size=34>十</size>";

    public const int EmojiSize = 32;
    public const int CharSize = 36;

    /// <summary>The emoji table's built-in resource, and the material that draws the sheet.</summary>
    public const string TablePath = "InternalRes/Emoji/emoji";

    public const string MaterialPath = "InternalRes/Emoji/emoji_text";

    public const string ShaderPath = "InternalRes/Shaders/UI_EmojiText";

    public const string SheetPath = "InternalRes/Emoji/emoji_sheet";

    // Patterns match in linear time: chat texts come from strangers.
    private static readonly Regex regex = new(@"(<a href=[^>\n\s]+>|<color=#.+?>)|(#[0-9]+|#v7u2ic5e)",
        RegexOptions.NonBacktracking | RegexOptions.CultureInvariant);

    private static readonly Regex s_HrefRegex = new(@"<a href=([^>\n\s]+)>(.*?)(</a>)",
        RegexOptions.Singleline | RegexOptions.NonBacktracking | RegexOptions.CultureInvariant);

    private static readonly StringBuilder s_buffer = new();

    /// <summary>The emoji table by code; null until a label first needs it, then kept for the process.</summary>
    public static Dictionary<string, EmojiInfo>? EmojiIndex;

    /// <summary>Reads the table's text; a seam so tests can give their own table.</summary>
    internal static Func<string?> ReadTable = ReadBuiltinTable;

    /// <summary>The text after link and emoji rewriting: what is measured and laid out.</summary>
    public string parsedText = "";

    /// <summary>Called with a link's target when it is clicked; null leaves links unclickable.</summary>
    public ClickLinkAction? onClickLink;

    protected readonly List<HrefInfo> m_HrefInfos = [];

    /// <summary>Emoji by the visible index of their placeholder.</summary>
    protected readonly Dictionary<int, EmojiInfo> m_emojiDic = [];

    // The same emoji by the placeholder's index in parsedText, which the generator's quads name.
    private readonly Dictionary<int, EmojiInfo> _emojiAtCharacter = [];
    private readonly PositionMap _replacements = new();
    private readonly TextGenerator _layoutGenerator = new();
    private int[] _visibleBefore = [];
    private readonly GraphicVertex[] m_TempVerts = new GraphicVertex[4];
    private static Material? _emojiMaterial;
    private static bool _emojiMaterialLooked;

    public IReadOnlyList<HrefInfo> HrefInfos => m_HrefInfos;

    public IReadOnlyDictionary<int, EmojiInfo> EmojiPlacements => m_emojiDic;

    /// <summary>The material set on the label, or the built-in emoji material that draws sheet cells.</summary>
    public override Material Material
    {
        get => IsMaterialSet ? base.Material : EmojiMaterial() ?? base.Material;
        set => base.Material = value;
    }

    public override string Value
    {
        get => base.Value;
        set => SetText(value);
    }

    public override float PreferredWidth => _layoutGenerator.GetPreferredWidth(parsedText, Settings(Vector2.Zero));

    public override float PreferredHeight =>
        _layoutGenerator.GetPreferredHeight(parsedText, Settings(new Vector2(Rect.Size.X, 0)));

    /// <summary>Rewrites the current text again and marks mesh and layout dirty; nothing for an empty text.</summary>
    public void UpdateText()
    {
        string current = base.Value;
        if (current.Length == 0)
        {
            return;
        }

        if (SupportRichText)
        {
            loadConfig();
        }

        parsedText = ParseEmoji(ParseHref(current));
        SetVerticesDirty();
        SetLayoutDirty();
    }

    /// <summary>The emoji table, loaded first when it is not yet.</summary>
    public static Dictionary<string, EmojiInfo> GetConfig()
    {
        loadConfig();
        return EmojiIndex!;
    }

    private void SetText(string? value)
    {
        value = Bounded(value);
        string current = base.Value;
        if (string.IsNullOrEmpty(value))
        {
            if (current.Length == 0)
            {
                return;
            }

            parsedText = "";
            m_HrefInfos.Clear();
            m_emojiDic.Clear();
            _emojiAtCharacter.Clear();
            s_buffer.Clear();
            base.Value = "";
            return;
        }

        if (value == current)
        {
            return;
        }

        if (SupportRichText)
        {
            loadConfig();
        }

        parsedText = ParseEmoji(ParseHref(value));
        base.Value = value;
    }

    private static void loadConfig()
    {
        if (EmojiIndex is not null)
        {
            return;
        }

        var table = new Dictionary<string, EmojiInfo>(StringComparer.Ordinal);
        EmojiIndex = table;
        string? text = ReadTable();
        if (text is null)
        {
            return;
        }

        var lines = text.Split('\n');
        for (int i = 1; i < lines.Length; i++)
        {
            string line = lines[i].TrimEnd('\r');
            if (line.Length == 0)
            {
                continue;
            }

            var fields = line.Split('\t');
            if (fields.Length < 6 || !TryNumber(fields[3], out float x) || !TryNumber(fields[4], out float y)
                || !TryNumber(fields[5], out float size) || !table.TryAdd(fields[1], new EmojiInfo(x, y, size)))
            {
                throw new InvalidDataException($"{TablePath}: line {i + 1} is not a valid emoji entry: {line}");
            }
        }
    }

    private static bool TryNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    private static string? ReadBuiltinTable()
    {
        var asset = BuiltinResources.Load<TextAsset>(TablePath);
        if (asset is null)
        {
            return null;
        }

        string text = asset.Text;
        asset.Destroy();
        return text;
    }

    private static Material? EmojiMaterial()
    {
        if (!_emojiMaterialLooked || EngineObject.IsAbsent(_emojiMaterial))
        {
            _emojiMaterialLooked = true;

            // The material names its shader, which must be loaded first; the sheet may share an atlas page, so
            // the material is told where on the page it lies.
            BuiltinResources.Load<Shader>(ShaderPath);
            _emojiMaterial = BuiltinResources.Load<Material>(MaterialPath);
            if (_emojiMaterial is not null && BuiltinResources.Load<Sprite>(SheetPath) is { } sheet)
            {
                var area = sheet.UVRect;
                _emojiMaterial.SetVector("_EmojiRect", new Vector4(area.X, area.Y, area.Width, area.Height));
            }
        }

        return _emojiMaterial;
    }

    /// <summary>Forgets the process-wide table and material, so that the next label loads them again.</summary>
    internal static void ResetShared()
    {
        EmojiIndex = null;
        _emojiMaterial = null;
        _emojiMaterialLooked = false;
        ReadTable = ReadBuiltinTable;
    }

    /// <summary>Forgets the process-wide table and material and reads the table from the source from now on.</summary>
    internal static void UseTable(Func<string?> read)
    {
        ResetShared();
        ReadTable = read;
    }
}
