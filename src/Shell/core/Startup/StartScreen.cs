namespace Vamtquist;

/// <summary>
/// The start screen while the modules start: a plain bar and the loading percentage under it, drawn with sprites
/// and the engine's text generator until the interface toolkit's loading window takes its place.
/// </summary>
[Scripting.LuaExport]
public static class StartScreen
{
    private const float BarWidth = 6f;
    private const float BarHeight = 0.2f;

    private static SpriteRenderer? s_fill;
    private static Mesh? s_textMesh;
    private static MeshRenderer? s_text;
    private static Font? s_font;
    private static TextGenerator? s_generator;

    /// <summary>The percentage the screen shows now.</summary>
    public static int ShownPercent { get; private set; }

    public static void Show()
    {
        if (!EngineObject.IsAbsent(s_fill))
        {
            return;
        }

        var root = new SceneObject("StartScreen");
        root.KeepAcrossLoads();
        Sprite white = Sprite.FromTexture(MakeWhite());
        Bar(root, "Back", white, new Color(0.2f, 0.22f, 0.28f), 0).Transform.LocalScale = Scale(1f);
        s_fill = Bar(root, "Fill", white, new Color(0.35f, 0.75f, 1f), 1);
        var text = new SceneObject("Percent").AddComponent<MeshRenderer>();
        text.Transform.SetParent(root.Transform, false);
        text.Transform.LocalPosition = new Vector3(0, -0.45f, 0);
        text.SortingLayerName = "UI";
        text.SortingOrder = 2;
        s_font = Font.FromName("DejaVu Sans");
        s_textMesh = new Mesh();
        text.Mesh = s_textMesh;
        s_text = text;
        text.Material = new Material(Material.DefaultSprite) { MainTexture = s_font.Atlas.Texture };
        ShowProgress(0);
    }

    /// <summary>The bar moves to percent / 100 and the text reads the percent and "%".</summary>
    public static void ShowProgress(int percent)
    {
        if (EngineObject.IsAbsent(s_fill) || s_textMesh is null)
        {
            return;
        }

        ShownPercent = percent;
        float fraction = Math.Clamp(percent / 100f, 0f, 1f);
        s_fill!.Transform.LocalScale = Scale(fraction);
        s_fill.Transform.LocalPosition = new Vector3(-BarWidth * (1f - fraction) / 2f, 0, 0);
        WriteText(percent.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%");
    }

    /// <summary>Start-up is complete: the bar is full.</summary>
    public static void Finish() => ShowProgress(100);

    private static SpriteRenderer Bar(SceneObject root, string name, Sprite sprite, Color color, int order)
    {
        var bar = new SceneObject(name).AddComponent<SpriteRenderer>();
        bar.Transform.SetParent(root.Transform, false);
        bar.Sprite = sprite;
        bar.Color = color;
        bar.SortingLayerName = "UI";
        bar.SortingOrder = order;
        return bar;
    }

    // The white sprite is 4 pixels, 0.04 units, a side.
    private static Vector3 Scale(float fraction) => new(BarWidth * fraction / 0.04f, BarHeight / 0.04f, 1f);

    private static Texture MakeWhite()
    {
        var texture = new Texture(4, 4) { Name = "StartScreenWhite" };
        for (int y = 0; y < 4; y++)
        {
            for (int x = 0; x < 4; x++)
            {
                texture.SetPixel(x, y, new Color(1, 1, 1, 1));
            }
        }

        texture.Apply();
        return texture;
    }

    /// <summary>The generator places glyphs in pixels; the mesh is in world units, 100 pixels a unit.</summary>
    private static void WriteText(string text)
    {
        s_generator ??= new TextGenerator();
        var settings = new TextGenerationSettings
        {
            Font = s_font,
            FontSize = 28,
            Anchor = TextAnchor.MiddleCenter,
            HorizontalOverflow = HorizontalWrapMode.Overflow,
            VerticalOverflow = VerticalWrapMode.Overflow,
            GenerationExtents = new Vector2(400f, 100f),
        };
        s_generator.Populate(text, settings);
        int count = s_generator.VertexCount;
        var positions = new Vector3[count];
        var uvs = new Vector2[count];
        var colors = new Color[count];
        var triangles = new int[count / 4 * 6];
        for (int i = 0; i < count; i++)
        {
            TextVertex vertex = s_generator.Vertices[i];
            positions[i] = vertex.Position / Sprite.DefaultPixelsPerUnit;
            uvs[i] = vertex.Uv;
            colors[i] = new Color(1, 1, 1, 1);
        }

        for (int quad = 0; quad < count / 4; quad++)
        {
            int v = quad * 4;
            int t = quad * 6;
            triangles[t] = v;
            triangles[t + 1] = v + 1;
            triangles[t + 2] = v + 2;
            triangles[t + 3] = v + 2;
            triangles[t + 4] = v + 3;
            triangles[t + 5] = v;
        }

        s_textMesh!.Clear();
        s_textMesh.Vertices = positions;
        s_textMesh.UV = uvs;
        s_textMesh.Colors = colors;
        s_textMesh.Triangles = triangles;
        if (s_font is not null && s_text is not null)
        {
            // Generating may have rebuilt the atlas into a new texture.
            s_text.Material.MainTexture = s_font.Atlas.Texture;
        }
    }
}
