/*
 * Checks how UIShowEffect takes delivered effect objects, tracks those marked for recycling and
 * refuses a delivery once it is destroyed. The tests call OnEffectLoaded directly with an object
 * and a Placement, then read Count and the object's transform. Each test has its own EngineWorld,
 * disposed after it.
 */
namespace Vamtquist.Tests.ui.widgets.effects;

public sealed class UIShowEffectTests : IDisposable
{
    private readonly EngineWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Delivered_effects_sit_under_their_object_at_their_scale_and_the_tracked_ones_go_back_together()
    {
        var show = new SceneObject("Window").AddComponent<UIShowEffect>();
        var slot = new SceneObject("Slot");
        show.RecycleEffectItem();

        var effects = new List<SceneObject>();
        // Indices 0 to 2 ask for recycling and index 3 does not, so Count is 3 although all four
        // deliveries return true.
        for (int i = 0; i < 4; i++)
        {
            var effect = new SceneObject($"Effect {i}");
            effect.Transform.LocalPosition = new Vector3(5, 5, 5);
            Assert.True(show.OnEffectLoaded(effect, new UIShowEffect.Placement(slot, NeedRecycle: i < 3, Scale: 2)));
            effects.Add(effect);
        }

        Assert.Equal(3, show.Count);
        Assert.Same(slot.Transform, effects[0].Transform.Parent);
        Assert.Equal((Vector3.Zero, new Vector3(2)), (effects[1].Transform.LocalPosition, effects[1].Transform.LocalScale));

        show.RecycleEffectItem();
        // IsDestroyed is read only after a frame has passed since the recycle.
        _world.Step();

        Assert.Equal(0, show.Count);
        Assert.All(effects[..3], e => Assert.True(e.IsDestroyed));
        Assert.False(effects[3].IsDestroyed);
    }

    [Fact]
    public void An_effect_that_arrives_after_the_component_is_gone_is_refused()
    {
        var show = new SceneObject("Window").AddComponent<UIShowEffect>();
        show.SceneObject.DestroyImmediate();

        Assert.False(show.OnEffectLoaded(new SceneObject("Late"), new UIShowEffect.Placement(new SceneObject("Slot"), true, 1)));
    }
}
