/*
 * Covers what belongs to the manager rather than to one sound: a single manager per scene, its
 * static settings, and the retiring, parking and destroying of instances and their source objects.
 * Settings and lists are read through static members of AudioEngineManager, so each test that
 * needs a manager builds its own rig or fixture and disposes it.
 */
using Vamtquist.AudioEngine;
using static Vamtquist.Tests.Audio.BankJson;
using static Vamtquist.Tests.Audio.Runtime.PlaybackRig;

namespace Vamtquist.Tests.Audio.Runtime;

public sealed class ManagerLifecycleTests
{
    [Fact]
    public void ASecondManagerRemovesItselfAndTheFirstKeepsItsBankAndInstances()
    {
        using var rig = new PlaybackRig(Sounds((PlaybackRig.Sound(471, Long), 471)), Events((1, Unit(0, 471))));
        rig.Post(1);

        var second = new SceneObject("second").AddComponent<AudioEngineManager>();
        // One frame runs before the checks, so they also show that the first manager's bank and
        // live instance outlast the second one's removal.
        rig.Bank.Step();

        Assert.True(second.IsDestroyed);
        Assert.Same(rig.Bank.Manager, AudioEngineManager.FindManager());
        Assert.NotNull(AudioEngineManager.Data);
        Assert.Single(Live);
        Assert.Contains("[AudioEngine]: 场景中已有Manager，请勿重复添加", rig.Bank.Of(ConsoleSeverity.Error));
    }

    [Fact]
    public void WithoutAManagerTheSettingsReadNeutralAndWithOneTheLevelIsClamped()
    {
        using var bank = new BankFixture();
        // The level is held within 0 to 10: 12 is stored as 10 and -3 as 0.
        AudioEngineManager.PerformanceLevel = 12;
        Assert.Equal(10, AudioEngineManager.PerformanceLevel);
        AudioEngineManager.PerformanceLevel = -3;
        Assert.Equal(0, AudioEngineManager.PerformanceLevel);

        bank.Manager.SceneObject.DestroyImmediate();

        Assert.True(AudioEngineManager.IsDestoryed);
        // With the manager gone the getters fall back to fixed values instead of throwing; -1 lies
        // outside the clamped range, so it cannot be mistaken for a real level.
        Assert.Equal((-1, 0u, false, false), (AudioEngineManager.PerformanceLevel,
            AudioEngineManager.AudioPlayableInstancePoolLimit, AudioEngineManager.DisableMode, AudioEngineManager.DebugMode));
        Assert.Null(AudioEngineManager.Listener);
    }

    /// <summary>
    /// Higher levels let more instances wait. At level 5 one queued instance stays, while three or
    /// five lose two in a frame; at level 9 five stay and a sixth releases one; at level 10 even
    /// seven stay.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(5, 1, 0)]
    [InlineData(5, 3, 2)]
    [InlineData(5, 5, 2)]
    [InlineData(9, 5, 0)]
    [InlineData(9, 6, 1)]
    [InlineData(10, 7, 0)]
    public void RetiredInstancesAreDestroyedAtThePaceOfThePerformanceLevel(int level, int queued, int destroyed) =>
        Assert.Equal(destroyed, AudioEngineManager.RetiredThisFrame(level, queued));

    [Fact]
    public void AtLevelTenRetiredInstancesWaitUntilTheManagerClearsItsCache()
    {
        using var rig = new PlaybackRig(Sounds((PlaybackRig.Sound(471, Short), 471)), Events((1, Unit(0, 471))));
        AudioEngineManager.PerformanceLevel = 10;
        AudioEngineManager.AudioPlayableInstancePoolLimit = 0;
        rig.Post(1);
        rig.Post(1);
        rig.Listen(0.7);

        // Both 0.5 s plays have ended after 0.7 s, yet with a pool limit of 0 just one of the two
        // instances is queued for destruction.
        Assert.Single(AudioEngineManager.prepareToDestroyInstanceQueue);
        // The source object is fetched now because the queue is empty after the clear.
        var source = AudioEngineManager.prepareToDestroyInstanceQueue.Peek().audioSource!.SceneObject;

        AudioEngineManager.ClearCache();
        rig.Bank.Step();

        Assert.Empty(AudioEngineManager.prepareToDestroyInstanceQueue);
        Assert.True(source.IsDestroyed);
    }

    [Fact]
    public void AnInstanceWhoseObjectIsDestroyedStopsOnlyWhenItsSettingsSaySo()
    {
        using var rig = new PlaybackRig(
            Sounds((PlaybackRig.Sound(471, Long, """, "overrideFunctionType": 8, "stopWhenSceneObjectDestroy": true"""), 471),
                (PlaybackRig.Sound(472, Long), 472)),
            Events((1, Unit(0, 471)), (2, Unit(0, 472))));
        var walker = new SceneObject("walker");
        rig.Post(1, walker);
        rig.Post(2, walker);

        // Both sounds were posted on the walker, but only 471 carries stopWhenSceneObjectDestroy,
        // so 472 plays on without its object.
        walker.DestroyImmediate();
        rig.Bank.Step();

        Assert.Equal(472, Live.Single().ID);
    }

    [Fact]
    public void ASourceFollowsTheObjectItIsHeardAtEachFrame()
    {
        using var rig = new PlaybackRig(Sounds((PlaybackRig.Sound(471, Long), 471)), Events((1, Unit(0, 471))));
        rig.Post(1);
        // The player moves after the post, so a position copied only at the start would fail the
        // check.
        rig.Player.Transform.Position = new Vector3(3, 4, 0);

        rig.Bank.Step();

        Assert.Equal(new Vector3(3, 4, 0), Live.Single().audioSource!.Transform.Position);
    }

    [Fact]
    public void AParkedSourceObjectIsReusedWithAFreshAudioSourceAndIsHeard()
    {
        using var rig = new PlaybackRig(Sounds((PlaybackRig.Sound(471, Short), 471), (PlaybackRig.Sound(472, Short), 472)),
            Events((1, Unit(0, 471)), (2, Unit(0, 472))));
        // With the limit at 0, the second of two plays of one sound gives up its source object,
        // which is then parked under a tag.
        AudioEngineManager.AudioPlayableInstancePoolLimit = 0;
        rig.Post(1);
        rig.Post(1);
        var parked = Live[1].audioSource!.SceneObject;
        rig.Listen(0.6);
        Assert.Equal(AudioEngineManager.ParkedTag, parked.Tag);

        rig.Post(2);

        // A different sound takes over the parked object, and its tag goes back to "Untagged" so
        // that it no longer counts as parked.
        Assert.Same(parked, Live.Single().audioSource!.SceneObject);
        Assert.Equal("Untagged", parked.Tag);
        // Listening proves that the reused object really renders sound, which the tag and identity
        // checks alone would not show.
        Assert.True(Head(rig.Listen(0.2), 0.2) > 0.3);
    }
}
