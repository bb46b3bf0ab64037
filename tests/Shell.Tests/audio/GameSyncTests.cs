/*
 * Checks game parameters, switch groups, state groups and virtual object groups, which hold a
 * global or current value and, except for states, values registered per scene object. A lookup
 * returns true only for an object with its own value and otherwise hands out a fallback. Values
 * registered for an object are also recorded in one AESceneObjectComponent on it, which ties them
 * to the object's lifetime. Records are built in code here, so Init is called by hand where a test
 * depends on the starting value.
 */
using Vamtquist.AudioEngine;
using Vamtquist.Tests.Foundation;

namespace Vamtquist.Tests.Audio;

public sealed class GameSyncTests
{
    [Fact]
    public void AnObjectKeepsItsOwnValueUnclampedWhileTheGlobalValueIsClamped()
    {
        using var world = new EngineWorld();
        var parameter = NewParameter(0, 100);
        var player = new SceneObject("player");
        var other = new SceneObject("other");

        parameter.GlobalValue = 150;
        // The return value is clamped to 100, but the value stored for the player stays 150. Only
        // the normalised lookup limits it again, to 1.
        float returned = parameter.RegisterValue(player, 150);

        Assert.Equal((100f, 100f), (parameter.globalValue, returned));
        Assert.True(parameter.TryGetRegisteredValue(player, out float own));
        Assert.True(parameter.TryGetRegisteredValueAtNormalized(player, out float normalised));
        Assert.Equal((150f, 1f), (own, normalised));
        parameter.GlobalValue = 25;
        // False does not mean there is no value: the out argument then carries the global one, so
        // callers must look at the result to tell the two apart.
        Assert.False(parameter.TryGetRegisteredValue(other, out float global));
        Assert.Equal(25, global);
    }

    /// <summary>
    /// A minimum above the maximum is placed a step below it, and the step varies: 10 under 100,
    /// but 0.01 under 0.2. A write of -5 is already below the maximum and is taken as it is.
    /// </summary>
    [Theory]
    [InlineData(120, 0, 100, 90, 100)]
    [InlineData(-5, 0, 100, -5, 100)]
    [InlineData(0.5f, 0, 0.2f, 0.19f, 0.2f)]
    public void MinimumWritesAboveTheMaximumStepBelowIt(float write, float min, float max, float newMin, float newMax)
    {
        var parameter = NewParameter(min, max);
        // The rule sits in the property; NewParameter writes the fields directly and so bypasses
        // it.
        parameter.MinValue = write;
        Assert.Equal(newMin, parameter.minValue, 4);
        Assert.Equal(newMax, parameter.maxValue, 4);
    }

    [Fact]
    public void ARangeOfNoWidthNormalisesToZero()
    {
        // With equal limits the usual division would be 0 / 0, so zero has to be returned as a
        // special case.
        var parameter = NewParameter(1, 1);
        Assert.Equal(0, parameter.GetNormalizedValue(1));
        Assert.Equal(0, parameter.GlobalValueAtNormalized);
    }

    [Fact]
    public void SwitchGroupsStartWithoutASwitchAndRefuseForeignSwitches()
    {
        using var world = new EngineWorld();
        using var console = new ConsoleCapture();
        // The global switch is preset to 41 to show that Init drops it: the walker, with nothing
        // registered, then falls back to -1 and not to 41.
        var group = new SwitchGroup("ground", 4) { globalSwitchID = 41 };
        group.GenerateSwitch("grass", 41);
        group.GenerateSwitch("stone", 42);
        group.Init();
        var walker = new SceneObject("walker");

        Assert.False(group.TryGetRegisteredValue(walker, out int none));
        Assert.Equal(-1, none);
        group.RegisterValue(walker, 42);
        // Switch 99 is not in the group, so the call only writes a console line and the earlier
        // choice of 42 stays.
        group.RegisterValue(walker, 99);

        Assert.True(group.TryGetRegisteredValue(walker, out int chosen));
        Assert.Equal(42, chosen);
        Assert.Equal(["无法注册不在SwitchGroup中的Switch，相关SwitchGroup为:4,switch:99"],
            console.Lines.Select(line => line.Text));
    }

    [Theory]
    [InlineData(false, 3f, 1f)]
    [InlineData(true, 3f, 3f)]
    public void TransitionsTakeTheirCustomTimeOneWayOrBoth(bool canRevert, float there, float back)
    {
        var group = new StateGruop("mode", 9);
        group.GenerateState("calm", 1, false);
        group.GenerateState("fight", 2, false);
        // The custom time of 3 holds from state 1 to state 2. The way back uses it only with
        // canRevert; otherwise it takes the default of 1.
        group.customStateTransitionList.Add(new StateTransition(1, 2, 3) { canRevert = canRevert });

        Assert.Equal((there, back), (group.GetTransitionTime(1, 2), group.GetTransitionTime(2, 1)));
    }

    [Fact]
    public void AStateGroupStartsInItsFirstStateAndWithoutStatesInNoneWithAWarning()
    {
        using var console = new ConsoleCapture();
        // Both groups carry a current state before Init, so the test proves that it is
        // overwritten: 2 becomes the first state, 1, and 5 becomes -1 in the group without states.
        var group = new StateGruop("mode", 9) { currentStateID = 2 };
        group.GenerateState("calm", 1, false);
        group.GenerateState("fight", 2, false);
        var empty = new StateGruop("empty", 10) { currentStateID = 5 };

        group.Init();
        empty.Init();

        Assert.Equal((1, -1), (group.currentStateID, empty.currentStateID));
        Assert.Equal(["[AudioEngine]: 检测到StateGroup没有State子类，请检查，id: 10"], console.Lines.Select(l => l.Text));
    }

    [Fact]
    public void OneComponentHoldsAnObjectsValuesAndTheyGoWithTheObject()
    {
        using var world = new EngineWorld();
        var volume = NewParameter(0, 1, 2);
        var music = NewParameter(0, 1, 3);
        var ground = new SwitchGroup("ground", 4);
        ground.GenerateSwitch("grass", 41);
        var walker = new SceneObject("walker");

        volume.RegisterValue(walker, 0.2f);
        music.RegisterValue(walker, 0.3f);
        ground.RegisterValue(walker, 41);
        // A second value for the same parameter replaces its record instead of adding one, so four
        // registrations leave three entries.
        volume.RegisterValue(walker, 0.4f);

        var component = Assert.Single(ComponentsOf(walker));
        Assert.Equal(3, component.infoList.Count);
        Assert.True(volume.TryGetRegisteredValue(walker, out float value));
        Assert.Equal(0.4f, value);

        // The id is read while the object is alive, because the last lookup goes by id after it
        // has been destroyed.
        int id = walker.InstanceId;
        walker.DestroyImmediate();
        // No frame is stepped here, so the update is raised by hand before the dictionaries are
        // examined.
        AudioEngineManager.RaiseUpdateAction(0);

        Assert.Empty(volume.localValueDictionary!.SceneObjectValueDictionary);
        Assert.Empty(music.localValueDictionary!.SceneObjectValueDictionary);
        Assert.Empty(ground.localValueDictionary!.SceneObjectValueDictionary);
        Assert.False(volume.TryGetRegisteredValue(id, out _));
    }

    [Fact]
    public void AnObjectBelongsToOneVirtualSceneObjectAtATime()
    {
        using var world = new EngineWorld();
        using var console = new ConsoleCapture();
        var first = new VirtualSceneObjectGroup("first", 1) { virtualSceneObjectList = [7] };
        var second = new VirtualSceneObjectGroup("second", 2) { virtualSceneObjectList = [9] };
        var npc = new SceneObject("npc");

        first.RegisterValue(npc, 7);
        // Registering with the second group removes the object from the first and writes a
        // warning.
        second.RegisterValue(npc, 9);
        // Object 9 belongs to the second group only, so the first refuses it, and the refusal must
        // not disturb the second group's entry.
        first.RegisterValue(npc, 9);

        Assert.False(first.TryGetRegisteredValue(npc.InstanceId, out int none));
        Assert.True(second.TryGetRegisteredValue(npc.InstanceId, out int chosen));
        Assert.Equal((-1, 9), (none, chosen));
        Assert.Equal(
            [
                "[AudioEngine]: 目前不支持单个SceneObject拥有复数VirtualObject，将清除旧VirtualObject以应用新VirtualObject",
                "无法注册不在VirtualSceneObjectGroup中的VirtualSceneObject，相关Group为:1,switch:9",
            ],
            console.Lines.Select(line => line.Text));
    }

    [Fact]
    public void ARecordOfNoKnownKindIsRefused()
    {
        using var world = new EngineWorld();
        var component = new SceneObject("o").AddComponent<AESceneObjectComponent>();
        // Null matches none of the known record kinds and ends in the out-of-range case.
        // Assert.Throws wants the exact type, so an ArgumentNullException would fail here.
        Assert.Equal("info", Assert.Throws<ArgumentOutOfRangeException>(() => component.RegisterInfo(null!)).ParamName);
    }

    /// <summary>
    /// Sets the fields and not the properties, so that a range such as 1 to 1 arrives unadjusted,
    /// and calls Init only once they are in place.
    /// </summary>
    private static GameParameter NewParameter(float min, float max, int id = 1)
    {
        var parameter = new GameParameter("p", id) { minValue = min, maxValue = max, defaultValue = min };
        parameter.Init();
        return parameter;
    }

    /// <summary>
    /// Collects all matching components, so that a wrongly added second one would be noticed by
    /// Assert.Single.
    /// </summary>
    private static List<AESceneObjectComponent> ComponentsOf(SceneObject sceneObject)
    {
        var components = new List<AESceneObjectComponent>();
        sceneObject.GetComponents(components);
        return components;
    }
}
