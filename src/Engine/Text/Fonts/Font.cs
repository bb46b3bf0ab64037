using SkiaSharp;
using Vamtquist.Engine.Text;

namespace Vamtquist.Engine;

/// <summary>
/// A font by family name or from a file, with the glyph atlas its texts draw from. A character the font lacks is
/// drawn from an installed font that has it (Chinese from the CJK family when it is installed); bold and italic are
/// synthesised when the face has no such style; a character no font has is drawn as the font's missing-glyph box.
/// </summary>
public sealed partial class Font : Asset
{
    /// <summary>The largest raster size, in pixels; bigger texts are drawn at this size and scaled.</summary>
    internal const int MaxPixelSize = 512;

    private const int Padding = 1;

    private readonly string? _family;
    private readonly bool _ownsPrimary;
    private readonly List<SKTypeface> _faces = [];
    private readonly SKTypeface?[] _styled = new SKTypeface?[4];
    private readonly Dictionary<(int, FontStyle), GlyphRef> _resolved = new();
    private readonly Dictionary<GlyphKey, GlyphEntry> _glyphs = new();
    private readonly Dictionary<int, LineMetrics> _lineMetrics = new();
    private readonly List<GlyphEntry> _requestScratch = [];

    private static readonly Dictionary<string, Font> Shared = new(StringComparer.OrdinalIgnoreCase);
    private static readonly List<Font> Live = [];

    private Font(string name, string? family, SKTypeface primary, bool ownsPrimary)
    {
        Name = name;
        _family = family;
        _ownsPrimary = ownsPrimary;
        _faces.Add(primary);
        lock (Live)
        {
            Live.Add(this);
        }
    }

    /// <summary>Raised after any font's atlas has been rebuilt, with that font.</summary>
    public static event Action<Font>? TextureRebuilt;

    public GlyphAtlas Atlas { get; } = new();

    /// <summary>The family of the face behind the font, after aliases and substitution.</summary>
    public string FamilyName => _faces[0].FamilyName;

    public override long ByteSize => Atlas.ByteSize;

    /// <summary>
    /// A new font object, with an atlas of its own, for an installed family; a name with a font file's extension
    /// ("Arial.ttf") stands for its family. A few names content expects (Arial among them) stand for a free font with
    /// Chinese; any other missing family falls back to that font, or to the system's default face.
    /// </summary>
    public Font(string name) : this(name, FindFamily(name, out var face), face, ownsPrimary: false)
    {
    }

    /// <summary>
    /// The shared font of that name, made on first use and again after it was destroyed: texts that name the same
    /// font draw from one atlas, and so in one batch.
    /// </summary>
    public static Font FromName(string name)
    {
        lock (Shared)
        {
            if (!Shared.TryGetValue(name, out var font) || font.IsDestroyed)
            {
                font = new Font(name);
                Shared[name] = font;
            }

            return font;
        }
    }

    /// <summary>A font read from a TrueType or OpenType file; null when the file holds no font.</summary>
    public static Font? FromFile(string path)
    {
        var face = SKTypeface.FromFile(path);
        return face is null ? null : new Font(Path.GetFileNameWithoutExtension(path), null, face, ownsPrimary: true);
    }

    /// <summary>A font from the bytes of a font file; null when they hold no font.</summary>
    public static Font? FromData(byte[] data, string name)
    {
        using var skData = SKData.CreateCopy(data);
        var face = SKTypeface.FromData(skData);
        return face is null ? null : new Font(name, null, face, ownsPrimary: true);
    }

    /// <summary>Whether the font itself, without fallback, has a glyph for the character.</summary>
    public bool HasCharacter(int codepoint) => SystemFonts.Has(_faces[0], codepoint);

    /// <summary>Puts the glyphs of every character of the text into the atlas at that pixel size and style.</summary>
    public void RequestCharacters(string text, int size, FontStyle style = FontStyle.Normal)
    {
        int pixelSize = ClampPixelSize(size);
        _requestScratch.Clear();
        for (int i = 0; i < text.Length; i++)
        {
            int codepoint = CodepointAt(text, i);
            if (codepoint > 0xFFFF)
            {
                i++;
            }

            _requestScratch.Add(Entry(Resolve(codepoint, style), pixelSize));
        }

        Place(_requestScratch);
    }

    /// <summary>
    /// The character's glyph at that pixel size and style, put into the atlas if it is not there; false when the
    /// font is destroyed or the glyph did not fit.
    /// </summary>
    public bool TryGetCharacterInfo(int codepoint, int size, FontStyle style, out GlyphInfo info)
    {
        info = default;
        if (IsDestroyed)
        {
            return false;
        }

        var entry = Entry(Resolve(codepoint, style), ClampPixelSize(size));
        _requestScratch.Clear();
        _requestScratch.Add(entry);
        Place(_requestScratch);
        if (entry.HasInk && entry.Generation != Atlas.Generation)
        {
            return false;
        }

        float atlasW = Atlas.Width;
        float atlasH = Atlas.Height;
        info = new GlyphInfo(
            entry.Left, -(entry.Top + entry.Height), entry.Left + entry.Width, -entry.Top, entry.Advance,
            new Vector2(entry.AtlasX / atlasW, entry.AtlasY / atlasH),
            new Vector2((entry.AtlasX + entry.Width) / atlasW, (entry.AtlasY + entry.Height) / atlasH));
        return true;
    }

    private static string FindFamily(string name, out SKTypeface face)
    {
        string family = SystemFonts.Resolve(name);
        face = SystemFonts.MatchFamily(family, FontStyle.Normal)!;
        if (face is null)
        {
            face = SystemFonts.Default(FontStyle.Normal);
            family = face.FamilyName;
        }

        return family;
    }

    internal static int ClampPixelSize(float size) => Math.Clamp((int)MathF.Round(size), 1, MaxPixelSize);

    internal static int CodepointAt(string text, int index)
    {
        char c = text[index];
        if (char.IsHighSurrogate(c) && index + 1 < text.Length && char.IsLowSurrogate(text[index + 1]))
        {
            return char.ConvertToUtf32(c, text[index + 1]);
        }

        // A lone surrogate is no character: it is drawn as the replacement character.
        return char.IsSurrogate(c) ? 0xFFFD : c;
    }

    protected override void OnDestroyed()
    {
        _glyphs.Clear();
        _resolved.Clear();
        Atlas.DestroyTexture();
        lock (Live)
        {
            Live.Remove(this);
        }

        if (_ownsPrimary)
        {
            SystemFonts.Forget(_faces[0]);
            _faces[0].Dispose();
        }
    }

    /// <summary>Adds every font not yet destroyed to the list, for memory reports.</summary>
    public static void GetLoaded(List<Font> into)
    {
        lock (Live)
        {
            into.AddRange(Live);
        }
    }

    internal void RaiseRebuilt()
    {
        Atlas.RaiseRebuilt();
        TextureRebuilt?.Invoke(this);
    }
}
