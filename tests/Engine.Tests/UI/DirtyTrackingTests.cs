/*
 * Checks how UI graphics notice changes and build their meshes, along with the localised label
 * that changes its text with the language. xUnit makes a new instance for each test, so each gets
 * its own UIScene, which Dispose tears down. Most checks change a property and then either run a
 * frame with Step and read a static counter, or read the result straight away where the reaction
 * is synchronous. The nested Triangle exposes the protected mesh step so that a test can run it by
 * hand together with a mesh effect.
 */
namespace Vamtquist.Engine.Tests.UI;

public sealed class DirtyTrackingTests : IDisposable
{
    private readonly UIScene _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Only_what_changed_is_meshed_again_and_a_still_frame_meshes_nothing()
    {
        var labels = new List<Label>();
        for (int i = 0; i < 10; i++)
        {
            labels.Add(UIFactory.Label($"L{i}", _ui.Root, new Vector2(0, i * 30), new Vector2(200, 30), $"Label {i}"));
        }

        // The first frame builds the new labels. The counter is static and carries over between
        // scenes, so the checks below compare against the value read after this frame.
        _ui.Step();
        long start = UIStatistics.MeshesRebuilt;
        _ui.Step(3);
        Assert.Equal(start, UIStatistics.MeshesRebuilt);

        // Two writes before one frame cost one rebuild: a change marks the label, and the mesh is
        // built in the step.
        labels[4].Value = "Changed";
        labels[4].Value = "Changed again";
        _ui.Step();
        Assert.Equal(start + 1, UIStatistics.MeshesRebuilt);

        // Moving keeps the mesh (the count stays at start + 1), while resizing label 6 below
        // rebuilds it, giving start + 2.
        labels[5].Rect.AnchoredPosition += new Vector2(5, 0);
        _ui.Step();
        Assert.Equal(start + 1, UIStatistics.MeshesRebuilt);

        labels[6].Rect.SizeDelta += new Vector2(5, 0);
        _ui.Step();
        Assert.Equal(start + 2, UIStatistics.MeshesRebuilt);
    }

    [Fact]
    public void Dirty_notices_are_synchronous_and_a_listener_may_unregister_itself_while_called()
    {
        var image = UIFactory.Panel("P", _ui.Root, Vector2.Zero, new Vector2(10, 10), Color.White);
        var calls = new List<string>();
        // Declared before the lambda is assigned, because the lambda has to name itself to
        // unregister.
        Action? once = null;
        once = () =>
        {
            calls.Add("once");
            image.UnregisterDirtyVerticesCallback(once!);
        };
        image.RegisterDirtyVerticesCallback(once);
        image.RegisterDirtyVerticesCallback(() => calls.Add("always"));
        image.RegisterDirtyLayoutCallback(() => calls.Add("layout"));

        // No Step is run, so each entry comes from inside a setter. Red gives once and always,
        // Blue gives always, and the resize gives always and then layout; a colour change raises
        // no layout notice.
        image.Color = Color.Red;
        image.Color = Color.Blue;
        image.Rect.SizeDelta = new Vector2(20, 20);

        Assert.Equal(["once", "always", "always", "always", "layout"], calls);
    }

    [Fact]
    public void A_custom_mesh_step_and_a_mesh_effect_chain_shape_what_is_built()
    {
        var triangle = UIFactory.Rect("T", _ui.Root, Vector2.Zero, new Vector2(10, 10)).SceneObject.AddComponent<Triangle>();
        var shadow = triangle.SceneObject.AddComponent<ShadowEffect>();
        shadow.EffectDistance = new Vector2(3, -3);
        var builder = new MeshBuilder();
        _ui.Step();

        triangle.BuildInto(builder);

        // The shadow doubles the three vertices and puts its copies first: 0 to 2 are shifted by
        // (3, -3) and darkened, 3 to 5 are the triangle itself. Drawn in that order, the shadow
        // lies behind.
        Assert.Equal(6, builder.VertexCount);
        Assert.Equal(new Vector3(3, -3, 0), builder.GetVertex(0).Position);
        Assert.Equal(Vector3.Zero, builder.GetVertex(3).Position);
        Assert.Equal(0, builder.GetVertex(0).Color.R);
    }

    [Fact]
    public void A_quad_reads_as_the_triangle_list_q0_q1_q2_q2_q3_q0_and_back()
    {
        var builder = new MeshBuilder();
        Span<GraphicVertex> quad = stackalloc GraphicVertex[4];
        for (int i = 0; i < 4; i++)
        {
            // X carries the corner's index, so the list read back below shows directly which
            // corner each entry came from.
            quad[i] = new GraphicVertex(new Vector3(i, 0, 0), Color32.White, Vector2.Zero);
        }

        builder.AddQuad(quad);
        var list = new List<GraphicVertex>();
        builder.GetTriangleList(list);

        Assert.Equal(new float[] { 0, 1, 2, 2, 3, 0 }, list.ConvertAll(v => v.Position.X));
        // Going back does not merge shared corners: the quad's four vertices return as six, one
        // per index.
        builder.SetTriangleList(list);
        Assert.Equal(6, builder.VertexCount);
        Assert.Equal(6, builder.IndexCount);
    }

    [Fact]
    public void A_localised_label_follows_the_language_and_shows_an_unknown_term_as_it_is()
    {
        Engine.Localisation.AddSource("ui-test", "Key,en,zh\ngreeting,Hello,你好\n");
        try
        {
            Engine.Localisation.CurrentLanguage = "en";
            var label = UIFactory.Label("L", _ui.Root, Vector2.Zero, new Vector2(100, 30), "");
            var term = label.SceneObject.AddComponent<LocalisedLabel>();
            term.Term = "greeting";
            Assert.Equal("Hello", label.Value);

            // No Step separates the language change from the check, so the label must be updated
            // within the setter.
            Engine.Localisation.CurrentLanguage = "zh";
            Assert.Equal("你好", label.Value);
            term.Term = "no_such_term";
            Assert.Equal("no_such_term", label.Value);
        }
        finally
        {
            // Localisation is static, so the source and the language would leak into other tests
            // if a failed assertion skipped this.
            Engine.Localisation.RemoveSource("ui-test");
            Engine.Localisation.CurrentLanguage = "en";
        }
    }

    public sealed class Triangle : Graphic
    {
        public void BuildInto(MeshBuilder mesh)
        {
            BuildMesh(mesh);
            // Needs a ShadowEffect on the same object; without one the array holds null and the
            // call throws.
            foreach (var effect in new IMeshEffect[] { SceneObject.GetComponent<ShadowEffect>()! })
            {
                effect.ModifyMesh(mesh);
            }
        }

        protected override void BuildMesh(MeshBuilder mesh)
        {
            mesh.Clear();
            mesh.AddVertex(Vector3.Zero, Color32.White, Vector2.Zero);
            mesh.AddVertex(new Vector3(0, 10, 0), Color32.White, Vector2.Zero);
            mesh.AddVertex(new Vector3(10, 0, 0), Color32.White, Vector2.Zero);
            mesh.AddTriangle(0, 1, 2);
        }
    }
}
