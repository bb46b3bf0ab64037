/*
 * Checks the afterimages an NPC leaves behind: how a trail event's integers become settings, and
 * how long one image holds on to the frames of the part it copies.
 */
using Vamtquist.Engine;

namespace Vamtquist.Tests.world.effects;

public sealed class AfterimageTests : IDisposable
{
    private readonly PresentationRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_trail_event_without_alpha_or_interval_keeps_the_previous_ones()
    {
        var trail = new SceneObject("npc").AddComponent<NpcAfterimageEffect>();
        // A life of 0 is refused and nothing is stored: alpha and interval 50 do not show up in
        // the values read after the next call.
        Assert.False(trail.Configure(0, 50, 50));

        Assert.True(trail.Configure(150, 0, 0));
        Assert.Equal((0.15f, 0.7f, 0.03f), (trail.shadowLifeTime, trail.shadowAlpha, trail.shadowInterval));
        // Times come in milliseconds and alpha in percent: 200, 40 and 10 become 0.2 s, 0.4 and
        // 0.01 s.
        trail.Configure(200, 40, 10);
        Assert.Equal((0.2f, 0.4f, 0.01f), (trail.shadowLifeTime, trail.shadowAlpha, trail.shadowInterval));
    }

    [Fact]
    public void An_afterimage_fades_from_its_alpha_to_nothing_over_its_life_and_keeps_its_frames_meanwhile()
    {
        NpcAsset asset = animators.NpcAnimatorTests.EightDirections();
        var part = new SceneObject("part").AddComponent<NpcAnimator>();
        part.SetAsset(asset, null);
        part.CrossFade(GameDefine.NpcAction.FightStand, 0, false);
        Sprite shown = part.Render!.Sprite!;
        NpcAfterimageEffect.InitPool();
        NpcAfterimage image = NpcAfterimageEffect.Pool!.Spawn();

        image.Init(part, 0.7f, 0.15f, null);
        part.ClearAsset();
        Assert.False(shown.IsDestroyed);
        Assert.Equal(0.7f, image.render!.Color.A, 3);

        // Eight steps of 0.02 s make 0.16 s, just past the 0.15 s life, so the image has released
        // its frames and its asset.
        _rig.Step(8, 0.02);
        Assert.Equal(0, asset.cache[GameDefine.NpcAction.FightStand][0].RefCount);
        Assert.Null(image.m_NpcAsset);
    }
}
