/*
 * Covers clips and controllers that come from content or hold bad bindings, played on real scene
 * objects. JSON is read with a ResolveAsset callback that stands in for the asset store and maps
 * paths to objects made in the test. The result is then run by stepping the EngineWorld, and
 * ClipProbe shows which values and calls arrived.
 */
using Vamtquist.Engine;

namespace Vamtquist.Engine.Tests.Animation;

public sealed class ClipContentTests : IDisposable
{
    private readonly EngineWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_clip_reads_from_asset_json_with_curves_sprites_and_events_in_time_order()
    {
        var picture = Sprite.FromTexture(new Texture(2, 2));
        var options = new ContentReadOptions { ResolveAsset = (path, _) => path == "art/a" ? picture : null };
        // The JSON gives no name or length: the name comes from the file name, and the length from
        // the last curve key at 0.5. The events are listed late one first, to show that reading
        // sorts them.
        var clip = (AnimationClip)DataAsset.FromJson(
            """
            {
              "type": "AnimationClip", "Wrap": "Loop",
              "Curves": [ { "Component": "ClipProbe", "Member": "Value", "Keys": [[0, 0, 4, 4], [0.5, 2, 4, 4]] } ],
              "SpriteTracks": [ { "Path": "Arm", "Component": "ClipProbe", "Member": "Picture",
                                  "Keys": [ { "Time": 0.25, "Sprite": "art/a" } ] } ],
              "Events": [ { "Time": 0.4, "Function": "Mark", "String": "late" },
                          { "Time": 0.1, "Function": "Hit", "Int": 1 } ]
            }
            """,
            "anims/swing.asset",
            options);
        Assert.Equal(("swing", 0.5f), (clip.Name, clip.EffectiveLength));

        var (player, probe, arm) = ClipFixtures.Rig();
        player.AddClip(clip, "swing");
        player.Play("swing");
        // Three steps reach 0.375 s. Both keys have slope 4, so the curve is a straight line and
        // gives 0.375 * 4 = 1.5. The sprite key at 0.25 has been passed, but the event at 0.4
        // comes only with the next step.
        _world.Step(frames: 3, seconds: 0.125);
        Assert.Equal(1.5f, probe.Value, 4);
        Assert.Same(picture, arm.Picture);
        _world.Step(seconds: 0.125);
        Assert.Equal(["hit 1", "mark late"], probe.Calls);
        picture.Destroy();
    }

    [Fact]
    public void A_member_that_cannot_be_animated_is_logged_and_the_rest_still_plays()
    {
        // Capturing starts before the clip is bound, so that both warnings are caught.
        using var log = new LogCapture();
        var (player, probe, _) = ClipFixtures.Rig();
        var clip = new AnimationClip { Name = "odd", Length = 1 };
        // Calls is a read-only list, which no curve can drive, and the next curve names a child
        // that does not exist. Each costs one warning, and the third curve must still reach 0.25.
        clip.SetCurve("", "ClipProbe", "Calls", Curve.Straight(0, 0, 1, 1));
        clip.SetCurve("Nowhere", "ClipProbe", "Value", Curve.Straight(0, 0, 1, 1));
        clip.SetCurve("", "ClipProbe", "Value", Curve.Straight(0, 0, 1, 1));
        player.AddClip(clip, "odd");
        player.Play("odd");
        _world.Step(seconds: 0.25);
        Assert.Equal(0.25f, probe.Value, 4);
        Assert.Equal(2, log.OfKind(LogKind.Warning).Count);
    }

    [Fact]
    public void A_template_sets_up_a_player_and_an_animator_with_clips_by_path()
    {
        var idle = new AnimationClip { Name = "idle", Wrap = WrapMode.Loop };
        idle.SetCurve("", "ClipProbe", "Value", Curve.Straight(0, 0, 1, 1));
        var controller = new AnimatorController { States = [new AnimatorState { Name = "Idle", Clip = idle }] };
        var options = new ContentReadOptions
        {
            ResolveAsset = (path, _) => path switch { "a/idle" => idle, "a/popup" => controller, _ => null },
        };
        var template = Template.FromJson(
            """
            { "name": "popup", "components": [
                { "type": "ClipProbe" },
                { "type": "ClipPlayer", "Clips": ["a/idle"], "PlayOnEnable": false, "Speed": 2 },
                { "type": "Animator", "Controller": "a/popup", "enabled": false } ] }
            """,
            "ui/popup.template",
            options);

        var copy = template.Instantiate();
        // PlayOnEnable is off, so the copy stays still until Play. At speed 2, a step of 0.125 s
        // moves the clip to 0.25.
        var player = copy.GetComponent<ClipPlayer>()!;
        Assert.False(player.IsPlaying);
        Assert.True(player.Play("idle"));
        _world.Step(seconds: 0.125);
        Assert.Equal(0.25f, copy.GetComponent<ClipProbe>()!.Value, 4);

        var animator = copy.GetComponent<Animator>()!;
        // The template left the animator disabled, so until here only the player drove the probe.
        // Enabling it enters the state at once, without a step.
        animator.Enabled = true;
        Assert.Equal("Idle", animator.CurrentStateName);
    }
}
