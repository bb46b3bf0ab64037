/*
 * Checks that an instance plays as a fresh one would after it was pooled, stopped in mid-fade,
 * paused or left without a clip, and that retiring it does not harm what others share. Most tests
 * take the bank from Rig and use Post to fire its events, with Listen lengths chosen so that an
 * instance ends, or does not end, before the next post. Sound is judged by level: Head or Tail
 * above 0.3 counts as heard, and a value near 0 as silent.
 */
using Vamtquist.AudioEngine;
using static Vamtquist.Tests.Audio.BankJson;
using static Vamtquist.Tests.Audio.Runtime.PlaybackRig;

namespace Vamtquist.Tests.Audio.Runtime;

/// <summary>Reuse, release and fade cases where a sound once went silent or played on wrongly.</summary>
public sealed class RepairedFaultTests
{
    /// <summary>
    /// Begins with a comma because it is spliced in after the sound's other JSON fields.
    /// </summary>
    private const string Loop = """, "loop": true, "loopInfinite": true""";

    // Sound 471 takes its volume from game parameter 2 (0 to 1) for the object that posts it.
    private const string VolumeCurve = """
        , "gameParameterCurveSettings": [ { "targetType": 0, "gameParameterId": 2, "yAxisMin": 0, "yAxisMax": 1,
          "curveData": { "keys": [[0, 0, 1, 1], [1, 1, 1, 1]] } } ]
        """;

    /// <summary>
    /// Event 1 plays the short sound 471 and event 2 the long sound 472, which loops unless
    /// extra472 replaces that. Event 3 stops 472 with a 0.5 s fade, event 4 retires what is playing
    /// without a fade, and event 5 pauses 472.
    /// </summary>
    private static PlaybackRig Rig(string extra471 = "", string extra472 = Loop) => new(
        Sounds((PlaybackRig.Sound(471, Short, extra471), 471), (PlaybackRig.Sound(472, Long, extra472), 472)),
        Events((1, Unit(0, 471)), (2, Unit(0, 472)),
            (3, """{ "type": 5, "targetID": 472, "fadeTime": 0.5 }"""),
            (4, """{ "type": 6, "targetID": -1 }"""),
            (5, Unit(1, 472))));

    [Fact]
    public void APooledInstanceTakesTheParameterValueOfTheObjectThatPostsItNext()
    {
        using var rig = Rig(VolumeCurve);
        AudioEngineManager.SetGameParameter(2, 1, AEEventScope.SceneObject, rig.Player);
        AudioEngineManager.SetGameParameter(2, 0, AEEventScope.SceneObject, rig.Other);
        rig.Post(1);
        // Listening for 0.7 s outlasts the short clip, so the instance is back in the pool before
        // the other object posts. The player's volume of 1 would be heard if it were carried over.
        Assert.True(Head(rig.Listen(0.7), 0.3) > 0.3);

        rig.Post(1, rig.Other);

        Assert.Equal(rig.Other.InstanceId, Live.Single().TriggerObjectInstanceID);
        Assert.Equal(0, Head(rig.Listen(0.3), 0.3), 3);
    }

    [Fact]
    public void AGlobalParameterChangeLeavesASoundWhoseObjectHasItsOwnValue()
    {
        using var rig = Rig(VolumeCurve);
        AudioEngineManager.SetGameParameter(2, 1, AEEventScope.SceneObject, rig.Player);
        rig.Post(1);

        // The player's own value of 1 takes precedence; if the global 0 reached this sound, the
        // next samples would be silent.
        AudioEngineManager.SetGameParameter(2, 0, AEEventScope.Global, null);

        Assert.True(Head(rig.Listen(0.3), 0.3) > 0.3);
    }

    [Fact]
    public void AnInstanceRetiredDuringAFadedStopPlaysInFullWhenReused()
    {
        using var rig = Rig();
        rig.Post(2);
        rig.Listen(0.2);
        rig.Post(3);
        rig.Listen(0.1);
        // Arrives 0.1 s into the 0.5 s fade, so the instance is retired with its fade unfinished.
        rig.Post(4);

        rig.Post(2);
        // One second is longer than the 0.4 s the old fade had left, so a leftover fade would have
        // silenced or ended the sound by the tail.
        float[] after = rig.Listen(1);

        Assert.Single(Live);
        Assert.True(Tail(after, 0.2) > 0.3);
    }

    [Fact]
    public void AFadedStopOfAPausedInstanceRetiresItAtOnce()
    {
        using var rig = Rig();
        rig.Post(2);
        rig.Listen(0.1);
        rig.Post(5);

        rig.Post(3);
        // Only 0.05 s of the 0.5 s fade passes, so an empty Live shows that a paused instance does
        // not wait for the fade.
        rig.Listen(0.05);

        Assert.Empty(Live);
    }

    [Fact]
    public void AFadeInOfNoTimeIsHeardFromTheStart()
    {
        using var rig = Rig(""", "fadeIn": true, "fadeInTime": 0""");
        rig.Post(1);

        Assert.True(Head(rig.Listen(0.1), 0.1) > 0.3);
    }

    [Fact]
    public void RetiringOneInstanceLeavesTheClipOfAnotherThatStillPlaysIt()
    {
        using var rig = Rig();
        rig.Post(1);
        rig.Listen(0.25);
        // Posted 0.25 s in, so the two instances overlap on one clip. At 0.65 s the first has
        // ended and the second, 0.4 s old, still needs the clip, so no release may have happened.
        rig.Post(1);

        float[] heard = rig.Listen(0.4);

        Assert.Single(Live);
        Assert.Equal(AudioClipLoadState.Loaded, rig.Clips[Short].LoadState);
        Assert.True(Tail(heard, 0.1) > 0.3);
        Assert.Empty(rig.Releases);
    }

    [Fact]
    public void AClipLinkedInTheBankStaysLinkedAndPlaysAgain()
    {
        using var rig = Rig();
        var sound = (SoundSFX)AudioEngineManager.Data!.audioComponentsDic[471];
        // With an empty path the clip can only come from the direct link, so retiring the instance
        // must not clear that link, or the second post would have nothing to play.
        sound.clipAssetPath = "";
        sound.clip = rig.Clips[Short];
        rig.Post(1);
        rig.Listen(0.7);

        rig.Post(1);

        Assert.Same(rig.Clips[Short], sound.clip);
        Assert.True(Head(rig.Listen(0.3), 0.3) > 0.3);
        Assert.DoesNotContain(rig.Bank.Lines, line => line.Severity == ConsoleSeverity.Error);
    }

    [Fact]
    public void ASoundWhoseClipFailedToLoadPlaysOnceTheClipCanBeHad()
    {
        using var rig = Rig();
        var clip = rig.Clips[Short];
        // Taking the clip out of the rig makes the load fail; it is kept in a local so that it can
        // be put back later.
        rig.Clips.Remove(Short);
        rig.Post(1);
        Assert.True(Head(rig.Listen(0.2), 0.2) < 0.001);
        Assert.Contains("[AudioEngine]: 加载对应AudioClip失败,组件:s471,id:471", rig.Bank.Of(ConsoleSeverity.Warning));
        // An instance without a clip must not enter the pool, since a later post would take it out
        // and stay silent.
        Assert.Null(AudioEngineManager.GetAudioPlayableInstanceInPool(471));

        rig.Clips[Short] = clip;
        rig.Post(1);

        Assert.True(Head(rig.Listen(0.2), 0.2) > 0.3);
    }

    [Fact]
    public void AReusedInstancesActorMixerStillFollowsStateChanges()
    {
        const string States = """
            { "kind": "StateGruop", "name": "g", "id": 30, "currentStateID": 31, "defaultTransitionTime": 0,
              "stateList": [ { "name": "a", "id": 31 }, { "name": "b", "id": 32 } ] }
            """;
        // Mixer 470 sits above sound 471 and maps state 31 to volume 1 and state 32 to volume 0.
        // The group starts in 31, and event 2 switches it to 32.
        using var rig = new PlaybackRig(
            File(audio: """
                { "kind": "ActorMixer", "name": "m", "id": 470, "unitType": 13,
                  "stateSettings": [ { "stateGroupId": 30, "volumeList": [1, 0], "pitchList": [1, 1] } ] },
                """ + PlaybackRig.Sound(471, Short),
                audioTree: $"{Root}, {Element("m", 0, 470, 13)}, {Element("s", 1, 471, 1)}"),
            Events((1, Unit(0, 471)), (2, Unit(8, 32))),
            File(syncs: States, syncTree: $"{Root}, {Element("g", 0, 30, 9)}, {Element("a", 1, 31, 10)}, {Element("b", 1, 32, 10)}"));
        rig.Post(1);
        rig.Listen(0.7);
        // The first play ended within the 0.7 s, so this post reuses the instance, and its mixer
        // must be following the state group again.
        rig.Post(1);
        Assert.True(Head(rig.Listen(0.1), 0.1) > 0.3);

        rig.Post(2);

        // The transition time is 0, so the last 0.05 s must already be silent.
        Assert.True(Tail(rig.Listen(0.1), 0.05) < 0.001);
    }
}
