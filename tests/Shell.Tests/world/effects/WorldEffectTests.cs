/*
 * Checks that effects played at world points wait for their asset, appear together when it
 * arrives, and give the asset up after one run.
 */
using Vamtquist.Engine;

namespace Vamtquist.Tests.world.effects;

public sealed class WorldEffectTests : IDisposable
{
    private readonly PresentationRig _rig = new();

    public WorldEffectTests() => EffectManager.Init();

    public void Dispose()
    {
        // The request table is static, so a path left waiting here would carry over into the next
        // test.
        AssetResourceModule.WorldEffectResPathRequest.Clear();
        _rig.Dispose();
    }

    [Fact]
    public void Two_effects_of_one_path_both_appear_at_their_points_and_each_goes_back_after_one_run()
    {
        PresentationRig.EffectRow(3, "effect/boom/boom.asset");
        EffectManager.PlayWorldEffect(3, 1, 2);
        EffectManager.PlayWorldEffect(3, -4, 0.5f);
        var shown = new List<SkillAnimator>();
        SceneObject.FindComponents(shown);
        int before = shown.Count;

        // One response serves both waiting requests of this path, which is why two animators are
        // added by a single call.
        AssetResourceModule.OnWorldEffectResponse("effect/boom/boom.asset",
            PresentationRig.Entry(PresentationRig.SkillAsset(1, 3)));
        shown.Clear();
        SceneObject.FindComponents(shown);
        // Animators without an asset are left out, since they play nothing. Sorting by falling X
        // below makes the comparison independent of search order.
        List<SkillAnimator> effects = [.. shown.Where(a => a.Asset is not null)];

        Assert.Equal(before + 2, shown.Count);
        Assert.Equal([new Vector3(1, 2, 0), new Vector3(-4, 0.5f, 0)], effects.Select(a => a.Transform.Position).Order(
            Comparer<Vector3>.Create((a, b) => b.X.CompareTo(a.X))));
        Assert.All(effects, a => Assert.Equal(GameDefine.EffectSortingLayerID, a.GetRender()!.SortingLayerId));

        _rig.Step(30, 0.1);
        Assert.All(effects, a => Assert.Null(a.Asset));
    }
}
