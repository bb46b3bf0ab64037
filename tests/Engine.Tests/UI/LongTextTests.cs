/*
 * Guards against very large texts and meshes. A label must cut an overlong text to
 * Label.MaxTextLength and warn once, and a huge mesh must not stay in memory after its graphic is
 * destroyed. The memory test takes the settled heap size, builds and destroys ManyQuads in a
 * separate method, builds a small graphic that stays alive, and measures again.
 */
namespace Vamtquist.Engine.Tests.UI;

public sealed class LongTextTests : IDisposable
{
    private readonly EngineWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Each row is a text and the number of UTF-16 units that must remain. The emoji takes two
    /// units, so in the last row a cut at the limit would fall between them.
    /// </summary>
    public static TheoryData<string?, int> Texts => new()
    {
        { null, 0 },
        { "short", 5 },
        { new string('a', Label.MaxTextLength), Label.MaxTextLength },
        { new string('a', 1 << 20), Label.MaxTextLength },
        // A cut through an emoji keeps neither half.
        { new string('a', Label.MaxTextLength - 1) + "😀" + "tail", Label.MaxTextLength - 1 },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void A_label_keeps_at_most_the_bounded_length_of_a_text_and_never_half_a_character(string? text, int kept)
    {
        var label = new SceneObject("Label").AddComponent<Label>();
        using var log = new LogCapture();

        label.Value = text!;

        Assert.Equal(kept, label.Value.Length);
        Assert.Equal((text ?? "")[..kept], label.Value);
        // For a null text the comparison is false, so no warning is expected, as for a text within
        // the limit.
        Assert.Equal(text?.Length > Label.MaxTextLength ? 1 : 0, log.OfKind(LogKind.Warning).Count);
    }

    [Fact]
    public void After_an_oversized_mesh_with_a_shadow_is_gone_the_heap_is_back_near_where_it_was()
    {
        // Growth is counted in whole MiB by integer division, so anything under 5 MiB passes, and
        // so does a heap that has shrunk.
        long before = SettledHeap();
        BuildAndDestroy<ManyQuads>();

        // A small mesh built after it, and kept, must not hold the large one's storage either.
        var small = new SceneObject("Small").AddComponent<Graphic>();
        small.SceneObject.AddComponent<ShadowEffect>();
        small.Rebuild();
        _world.Step();

        // The mesh above needs well over 60 MB while it is built.
        Assert.InRange((SettledHeap() - before) / (1024 * 1024), long.MinValue, 4);
    }

    /// <summary>
    /// Inlined, the local graphic could stay reachable from the test's own stack frame during the
    /// second measurement and keep the large mesh alive.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static void BuildAndDestroy<T>()
        where T : Graphic, new()
    {
        var graphic = new SceneObject(typeof(T).Name).AddComponent<T>();
        graphic.SceneObject.AddComponent<ShadowEffect>();
        graphic.Rebuild();
        graphic.SceneObject.DestroyImmediate();
    }

    private static long SettledHeap()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        // Objects with finalizers outlive the first collection; once those have run, the forced
        // collection below can reclaim them.
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    /// <summary>A graphic of 200,000 quads, far more than one mesh can draw.</summary>
    private sealed class ManyQuads : Graphic
    {
        protected override void BuildMesh(MeshBuilder mesh)
        {
            mesh.Clear();
            // Allocated once outside the loop, as stack memory is released only when the method
            // returns and 200,000 allocations would overflow the stack.
            Span<GraphicVertex> quad = stackalloc GraphicVertex[4];
            for (int i = 0; i < 200_000; i++)
            {
                quad[0] = new GraphicVertex(new Vector3(i, 0, 0), default, default);
                quad[1] = new GraphicVertex(new Vector3(i, 1, 0), default, default);
                quad[2] = new GraphicVertex(new Vector3(i + 1, 1, 0), default, default);
                quad[3] = new GraphicVertex(new Vector3(i + 1, 0, 0), default, default);
                mesh.AddQuad(quad);
            }
        }
    }
}
