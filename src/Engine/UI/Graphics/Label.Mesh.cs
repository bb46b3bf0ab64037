using Vamtquist.Engine.Rendering;

namespace Vamtquist.Engine;

/// <summary>The label's generator settings and mesh, and meshing again when its font's atlas is rebuilt.</summary>
public partial class Label
{
    /// <summary>The generator's settings for a box of this size, at the canvas's scale so glyphs stay sharp.</summary>
    public TextGenerationSettings Settings(Vector2 extents) => new()
    {
        Font = Font,
        FontSize = _fontSize,
        FontStyle = _fontStyle,
        LineSpacing = _lineSpacing,
        Anchor = _alignment,
        AlignByGeometry = _alignByGeometry,
        HorizontalOverflow = _horizontalOverflow,
        VerticalOverflow = _verticalOverflow,
        ResizeTextForBestFit = _bestFit,
        ResizeTextMinSize = _minSize,
        ResizeTextMaxSize = _maxSize,
        RichText = _richText,
        ScaleFactor = Canvas?.ScaleFactor ?? 1,
        GenerationExtents = extents,
        Pivot = Rect.Pivot,
        Color = Color32.FromColor(Color),
    };

    protected override void BuildMesh(MeshBuilder mesh)
    {
        mesh.Clear();
        var size = Rect.Size;
        _generator.Populate(_text, Settings(size));
        var vertices = _generator.VertexSpan;
        Span<GraphicVertex> quad = stackalloc GraphicVertex[4];
        for (int q = 0; q + 3 < vertices.Length; q += 4)
        {
            // Kept in the generator's order (top-left, top-right, bottom-right, bottom-left), which text effects
            // rely on to tell a glyph's top edge from its bottom.
            quad[0] = ToVertex(vertices[q]);
            quad[1] = ToVertex(vertices[q + 1]);
            quad[2] = ToVertex(vertices[q + 2]);
            quad[3] = ToVertex(vertices[q + 3]);
            mesh.AddQuad(quad);
        }
    }

    protected static GraphicVertex ToVertex(in TextVertex v) => new(v.Position, v.Color, v.Uv);

    private void Change<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            SetVerticesDirty();
            SetLayoutDirty();
        }
    }

    protected internal override void OnEnabled()
    {
        if (!_listening)
        {
            _listening = true;
            Font.TextureRebuilt += OnAtlasRebuilt;
        }

        _enabled.Add(this);
        base.OnEnabled();
    }

    protected internal override void OnDisabled()
    {
        _enabled.Remove(this);
        base.OnDisabled();
    }

    /// <summary>A rebuilt atlas moved every glyph, so every text of that font is meshed again.</summary>
    private static void OnAtlasRebuilt(Font font)
    {
        for (int i = 0; i < _enabled.Count; i++)
        {
            var text = _enabled[i];
            if (ReferenceEquals(text._font, font))
            {
                text._generator.Invalidate();
                text.SetVerticesDirty();
            }
        }
    }
}
