using System.Text.RegularExpressions;
using Vamtquist.Engine.Rendering;

namespace Vamtquist.Engine;

/// <summary>
/// A GLSL program written as one text: code shared by both stages, the vertex stage inside <c>#ifdef VERTEX</c>
/// and the fragment stage inside <c>#ifdef FRAGMENT</c>. Each enabled keyword is defined as a macro, and every
/// set of keywords in use is compiled on first use. <c>#pragma blend additive</c> (or alpha, premultiplied,
/// multiply, screen, opaque) gives the materials' default blending. <c>#pragma stencil COMPARE REFERENCE</c> names
/// two float properties through which a material sets its own stencil test (see <see cref="MaterialStencil"/>).
/// A shader that tests <c>CLIP_RECT</c> is drawn with that keyword for renderers whose "_EnableClipRect" is on;
/// one that tests <c>UNTINTED</c> is drawn with it for batches whose vertex colours and "_Color" are all white.
/// </summary>
public sealed partial class Shader : Asset
{
    private static readonly List<Shader> _registered = [];

    private readonly Dictionary<string, ShaderVariant> _variants = new(StringComparer.Ordinal);
    private readonly HashSet<string> _uniforms = new(StringComparer.Ordinal);

    private Shader(string name, string source)
    {
        Name = name;
        Source = source;
        DefaultBlend = ReadBlend(source);
        (StencilCompareId, StencilReferenceId) = ReadStencil(source);
        ClipsInVariant = KeywordTest(ClipKeyword).IsMatch(source);
        UntintedInVariant = KeywordTest(UntintedKeyword).IsMatch(source);
        foreach (Match match in UniformPattern().Matches(source))
        {
            _uniforms.Add(match.Groups[1].Value);
        }
    }

    public string Source { get; }

    public BlendMode DefaultBlend { get; }

    /// <summary>The property id of the material's stencil comparison, or -1 when the masks alone decide.</summary>
    public int StencilCompareId { get; }

    /// <summary>The property id of the value the stencil is compared with, or -1.</summary>
    public int StencilReferenceId { get; }

    /// <summary>The keyword under which a shader tests "_ClipRect".</summary>
    internal const string ClipKeyword = "CLIP_RECT";

    /// <summary>The keyword under which a shader leaves out the vertex colour and the white "_Color".</summary>
    internal const string UntintedKeyword = "UNTINTED";

    /// <summary>Whether a batch of white vertices has a variant of its own, without the colour per vertex.</summary>
    internal bool UntintedInVariant { get; }

    /// <summary>Whether clipping to "_ClipRect" is a variant of its own, so that unclipped draws skip the test.</summary>
    internal bool ClipsInVariant { get; }

    public override long ByteSize => Source.Length * 2L;

    /// <summary>Makes a shader and lists it for <see cref="Find"/>. Compilation waits for the first draw.</summary>
    public static Shader FromSource(string name, string source)
    {
        if (!source.Contains("VERTEX", StringComparison.Ordinal) || !source.Contains("FRAGMENT", StringComparison.Ordinal))
        {
            throw new InvalidDataException($"{name}: a shader needs a VERTEX and a FRAGMENT section");
        }

        var shader = new Shader(name, source);
        lock (_registered)
        {
            _registered.Add(shader);
        }

        return shader;
    }

    /// <summary>The first loaded live shader of that name, or null.</summary>
    public static Shader? Find(string name)
    {
        BuiltinShaders.EnsureRegistered();
        lock (_registered)
        {
            foreach (var shader in _registered)
            {
                if (shader.Name == name)
                {
                    return shader;
                }
            }
        }

        return null;
    }

    /// <summary>Whether the source declares a uniform of that name.</summary>
    public bool HasProperty(string name) => _uniforms.Contains(name);

    /// <summary>The compiled program for a key of sorted keywords, or null when it does not compile.</summary>
    internal ShaderVariant? GetVariant(IGraphicsDevice device, string key, IReadOnlyList<string> keywords)
    {
        if (!_variants.TryGetValue(key, out var variant))
        {
            variant = ShaderVariant.Compile(device, this, keywords);
            _variants.Add(key, variant);
        }

        return variant.Program == 0 ? null : variant;
    }

    internal static void ForgetDeviceHandles()
    {
        lock (_registered)
        {
            foreach (var shader in _registered)
            {
                shader._variants.Clear();
            }
        }
    }

    protected override void OnDestroyed()
    {
        foreach (var variant in _variants.Values)
        {
            if (variant.Program != 0)
            {
                Graphics.Device?.DestroyProgram(variant.Program);
            }
        }

        _variants.Clear();
        lock (_registered)
        {
            _registered.Remove(this);
        }
    }

    private static BlendMode ReadBlend(string source)
    {
        var match = BlendPattern().Match(source);
        if (!match.Success)
        {
            return BlendMode.Alpha;
        }

        return Enum.TryParse<BlendMode>(match.Groups[1].Value, ignoreCase: true, out var mode)
            ? mode
            : throw new InvalidDataException($"unknown blending '{match.Groups[1].Value}'");
    }

    private static (int Compare, int Reference) ReadStencil(string source)
    {
        var match = StencilPattern().Match(source);
        return match.Success
            ? (PropertyToId(match.Groups[1].Value), PropertyToId(match.Groups[2].Value))
            : (-1, -1);
    }

    [GeneratedRegex(@"^\s*#pragma\s+stencil\s+(\w+)\s+(\w+)", RegexOptions.Multiline)]
    private static partial Regex StencilPattern();

    private static Regex KeywordTest(string keyword) =>
        new($@"^\s*#if(?:n?def\s+|\s+!?defined\s*\(\s*){keyword}\b", RegexOptions.Multiline);

    [GeneratedRegex(@"^\s*#pragma\s+blend\s+(\w+)", RegexOptions.Multiline)]
    private static partial Regex BlendPattern();

    [GeneratedRegex(@"\buniform\s+\w+\s+(\w+)")]
    private static partial Regex UniformPattern();
}
