/*
 * Holds what a draw needs besides its geometry: a shader, a PropertySheet of inputs, a sorted
 * keyword list and a blend mode. Typed setters and getters go through the sheet by property id,
 * and the name overloads first ask Shader.PropertyToId for that id. ResolveVariant joins the
 * material's keywords with the global ones and asks the shader for the matching program. That
 * result is cached until the keywords, the shader, the global keyword version or the device
 * generation changes.
 */
using Vamtquist.Engine.Rendering;

namespace Vamtquist.Engine;

/// <summary>
/// A shader with its inputs (floats, ints, colours, vectors, matrices, textures by property id), its keywords
/// and its blending. Copies are independent: a renderer's own material is a copy of the shared one.
/// </summary>
public sealed class Material : Asset
{
    private static readonly int MainTexId = Shader.PropertyToId("_MainTex");
    private static readonly int MainTexTilingId = Shader.PropertyToId("_MainTex_ST");
    private static readonly int ColorId = Shader.PropertyToId("_Color");

    /// <summary>
    /// Kept in ordinal order without duplicates, because EnableKeyword, DisableKeyword and
    /// IsKeywordEnabled find entries by binary search.
    /// </summary>
    private readonly List<string> _keywords = [];
    private Shader _shader;
    private ShaderVariant? _variant;
    /// <summary>
    /// Indexed by the extra bits of ResolveVariant: 1 for clipped, 2 for untinted, 3 for both. Slot
    /// 0 stays empty, since that case is _variant itself.
    /// </summary>
    private readonly ShaderVariant?[] _leanerVariants = new ShaderVariant?[4];
    /// <summary>
    /// The merged, sorted keywords that _variant was resolved with; ResolveWith starts from them.
    /// </summary>
    private List<string>? _variantKeywords;
    private Shader? _variantShader;
    private int _variantGlobalVersion = -1;
    private int _variantDevice = -1;
    private bool _keywordsChanged = true;

    public Material(Shader shader)
    {
        _shader = shader;
        Name = shader.Name;
        Blend = shader.DefaultBlend;
        // Written explicitly because an unset colour reads as all zeros, not white.
        Color = Color.White;
    }

    /// <summary>A copy of another material's shader, inputs, keywords and blending.</summary>
    public Material(Material source)
    {
        _shader = source._shader;
        Name = source.Name;
        Blend = source.Blend;
        // Entries are copied by value, so later writes to one sheet don't reach the other, but
        // both materials refer to the same textures. The cached variant isn't copied; the new
        // material resolves its own on first use.
        Properties.CopyFrom(source.Properties);
        _keywords.AddRange(source._keywords);
    }

    /// <summary>The built-in sprite material that renderers use when given none.</summary>
    public static Material DefaultSprite => DefaultMaterials.Sprite;

    public Shader Shader
    {
        get => _shader;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            // Inputs, keywords and Blend stay as they were, although the constructor takes Blend
            // from its shader. ResolveVariant notices the change by comparing references.
            _shader = value;
        }
    }

    public BlendMode Blend { get; set; }

    public Color Color
    {
        get => GetColor(ColorId);
        set => SetColor(ColorId, value);
    }

    public Texture? MainTexture
    {
        get => GetTexture(MainTexId);
        set => SetTexture(MainTexId, value);
    }

    public Vector2 MainTextureScale
    {
        get => GetTiling().Scale;
        // Scale and offset share one vector, scale in X and Y and offset in Z and W, so each
        // setter writes the other half back. Setting scale (2, 2) with offset (0.5, 0) stores (2,
        // 2, 0.5, 0).
        set => Properties.Set(MainTexTilingId, PropertyKind.Vector, new Vector4(value, GetTiling().Offset.X, GetTiling().Offset.Y));
    }

    public Vector2 MainTextureOffset
    {
        get => GetTiling().Offset;
        set => Properties.Set(MainTexTilingId, PropertyKind.Vector, new Vector4(GetTiling().Scale, value.X, value.Y));
    }

    /// <summary>The tiling of a texture input: its "_ST" vector's scale, (1, 1) when unset.</summary>
    public Vector2 GetTextureScale(string name) => GetTiling(Shader.PropertyToId(name + "_ST")).Scale;

    /// <summary>The offset of a texture input: its "_ST" vector's offset, (0, 0) when unset.</summary>
    public Vector2 GetTextureOffset(string name) => GetTiling(Shader.PropertyToId(name + "_ST")).Offset;

    public void SetTextureScale(string name, Vector2 value)
    {
        int id = Shader.PropertyToId(name + "_ST");
        Properties.Set(id, PropertyKind.Vector, new Vector4(value, GetTiling(id).Offset.X, GetTiling(id).Offset.Y));
    }

    public void SetTextureOffset(string name, Vector2 value)
    {
        int id = Shader.PropertyToId(name + "_ST");
        Properties.Set(id, PropertyKind.Vector, new Vector4(GetTiling(id).Scale, value.X, value.Y));
    }

    /// <summary>The enabled keywords, sorted.</summary>
    public IReadOnlyList<string> Keywords => _keywords;

    internal PropertySheet Properties { get; } = new();

    public override long ByteSize => 256;

    public void SetFloat(string name, float value) => SetFloat(Shader.PropertyToId(name), value);

    public void SetFloat(int id, float value) => Properties.Set(id, PropertyKind.Float, new Vector4(value, 0, 0, 0));

    public float GetFloat(string name) => GetFloat(Shader.PropertyToId(name));

    /// <summary>
    /// Reads X whatever kind the entry has, so a value set as an int comes back too; an unset id
    /// gives 0.
    /// </summary>
    public float GetFloat(int id) => Properties.TryGet(id, out var entry) ? entry.Value.X : 0f;

    public void SetInt(string name, int value) => SetInt(Shader.PropertyToId(name), value);

    /// <summary>
    /// The number is held as a float in X, so whole numbers are exact up to a magnitude of
    /// 16,777,216.
    /// </summary>
    public void SetInt(int id, int value) => Properties.Set(id, PropertyKind.Int, new Vector4(value, 0, 0, 0));

    public int GetInt(string name) => (int)GetFloat(Shader.PropertyToId(name));

    public int GetInt(int id) => (int)GetFloat(id);

    public void SetColor(string name, Color value) => SetColor(Shader.PropertyToId(name), value);

    public void SetColor(int id, Color value) => Properties.Set(id, PropertyKind.Vector, value.ToVector4());

    public Color GetColor(string name) => GetColor(Shader.PropertyToId(name));

    public Color GetColor(int id)
    {
        var v = GetVector(id);
        return new Color(v.X, v.Y, v.Z, v.W);
    }

    public void SetVector(string name, Vector4 value) => SetVector(Shader.PropertyToId(name), value);

    public void SetVector(int id, Vector4 value) => Properties.Set(id, PropertyKind.Vector, value);

    public Vector4 GetVector(string name) => GetVector(Shader.PropertyToId(name));

    public Vector4 GetVector(int id) => Properties.TryGet(id, out var entry) ? entry.Value : Vector4.Zero;

    public void SetMatrix(string name, Matrix4x4 value) => Properties.SetMatrix(Shader.PropertyToId(name), value);

    public void SetTexture(string name, Texture? value) => SetTexture(Shader.PropertyToId(name), value);

    /// <summary>
    /// Setting null keeps an entry with no texture, so HasProperty is still true for the id
    /// afterwards.
    /// </summary>
    public void SetTexture(int id, Texture? value) => Properties.SetTexture(id, value);

    public Texture? GetTexture(string name) => GetTexture(Shader.PropertyToId(name));

    public Texture? GetTexture(int id) => Properties.TryGet(id, out var entry) ? entry.Texture : null;

    /// <summary>True when the shader declares the input or the material has been given it.</summary>
    public bool HasProperty(string name) => _shader.HasProperty(name) || Properties.Contains(Shader.PropertyToId(name));

    /// <summary>
    /// The sheet is searched first, which spares the name lookup when the material has its own
    /// value. The id must come from Shader.PropertyToId, since IdToName uses it as a list index.
    /// </summary>
    public bool HasProperty(int id) => Properties.Contains(id) || _shader.HasProperty(Shader.IdToName(id));

    public void EnableKeyword(string keyword)
    {
        int at = _keywords.BinarySearch(keyword, StringComparer.Ordinal);
        if (at < 0)
        {
            // A failed search returns the complement of the insertion point: for "B" in "A", "C"
            // it gives -2, and ~(-2) is 1, which keeps the order.
            _keywords.Insert(~at, keyword);
            // Set only when the list really changed, so enabling a keyword twice doesn't discard
            // the cached variants.
            _keywordsChanged = true;
        }
    }

    public void DisableKeyword(string keyword)
    {
        int at = _keywords.BinarySearch(keyword, StringComparer.Ordinal);
        if (at >= 0)
        {
            _keywords.RemoveAt(at);
            _keywordsChanged = true;
        }
    }

    public bool IsKeywordEnabled(string keyword) => _keywords.BinarySearch(keyword, StringComparer.Ordinal) >= 0;

    /// <summary>
    /// The program for the current shader and keywords (material and global), with the clip keyword added when
    /// clipped and the untinted one when the vertices are all white, where the shader has such variants; null when
    /// it fails.
    /// </summary>
    internal ShaderVariant? ResolveVariant(IGraphicsDevice device, bool clipped = false, bool untinted = false)
    {
        // Each condition covers something the cached programs depend on. The device generation is
        // among them because programs made on one device can't serve the next.
        if (_keywordsChanged || !ReferenceEquals(_variantShader, _shader) ||
            _variantGlobalVersion != Shader.GlobalKeywordVersion || _variantDevice != Graphics.DeviceGeneration)
        {
            var all = new List<string>(_keywords);
            foreach (string keyword in Shader.GlobalKeywords)
            {
                if (!all.Contains(keyword))
                {
                    all.Add(keyword);
                }
            }

            // Sorting makes the key independent of where a keyword came from: "B" on the material
            // and "A" global give "A B", as the reverse does. AddSorted also relies on this order.
            all.Sort(StringComparer.Ordinal);
            _variant = _shader.GetVariant(device, string.Join(' ', all), all);
            _variantKeywords = all;
            // The clipped and untinted variants were built from the old keywords, shader or
            // device, so they go together with the base one.
            Array.Clear(_leanerVariants);
            _variantShader = _shader;
            _variantGlobalVersion = Shader.GlobalKeywordVersion;
            _variantDevice = Graphics.DeviceGeneration;
            _keywordsChanged = false;
        }

        // A request counts only if the shader has such a variant. Clipped and untinted give 3 when
        // it has both, 1 when it only clips, and 0, the base variant, when it has neither.
        int extra = (clipped && _shader.ClipsInVariant ? 1 : 0) | (untinted && _shader.UntintedInVariant ? 2 : 0);
        // Resolved on first use and then kept; while a slot is null, ResolveWith is asked again.
        return extra == 0 ? _variant : _leanerVariants[extra] ??= ResolveWith(device, extra);
    }

    private ShaderVariant? ResolveWith(IGraphicsDevice device, int extra)
    {
        // Works on a copy, so that the extra keywords don't leak into the base list that the other
        // combinations start from.
        var all = new List<string>(_variantKeywords!);
        if ((extra & 1) != 0)
        {
            AddSorted(all, Shader.ClipKeyword);
        }

        if ((extra & 2) != 0)
        {
            AddSorted(all, Shader.UntintedKeyword);
        }

        return _shader.GetVariant(device, string.Join(' ', all), all);
    }

    private static void AddSorted(List<string> keywords, string keyword)
    {
        int at = keywords.BinarySearch(keyword, StringComparer.Ordinal);
        // A keyword already enabled on the material or globally is left alone, so the key never
        // names it twice.
        if (at < 0)
        {
            keywords.Insert(~at, keyword);
        }
    }

    private (Vector2 Scale, Vector2 Offset) GetTiling() => GetTiling(MainTexTilingId);

    /// <summary>
    /// An unset id reads as scale (1, 1) and offset (0, 0), which leaves texture coordinates
    /// unchanged.
    /// </summary>
    private (Vector2 Scale, Vector2 Offset) GetTiling(int id) =>
        Properties.TryGet(id, out var entry)
            ? (new Vector2(entry.Value.X, entry.Value.Y), new Vector2(entry.Value.Z, entry.Value.W))
            : (Vector2.One, Vector2.Zero);
}
