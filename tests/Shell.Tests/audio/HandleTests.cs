/*
 * Drives event and game parameter handles against a small bank and judges them by console lines,
 * kept overrides and receiver calls. LoadedBank builds the bank and empties the captured log, so a
 * test counts only lines it caused itself. Event 5 holds one state unit that refuses overrides,
 * which makes a refusal warning the sign that a post carried one. Handles reach the engine through
 * a static manager, so the bank has to be loaded before anything is posted and disposed when the
 * test ends.
 */
using Vamtquist.AudioEngine;
using static Vamtquist.Tests.Audio.BankJson;

namespace Vamtquist.Tests.Audio;

public sealed class HandleTests
{
    // A state unit cannot be overridden, so each post that carries an override says so.
    private const string Refused = "[AudioEngine]: 当前事件无法被覆盖";

    [Fact]
    public void AOnceOverrideServesOnePostAndAStickyOneEveryPost()
    {
        using var bank = LoadedBank();
        var once = new EventReference(5);
        once.OverrideEventTypeOnce(AEEventType.Stop);
        once.PostEvent(bank.Manager.SceneObject);
        once.PostEvent(bank.Manager.SceneObject);
        // Two posts but one refusal: the first post uses up the override and the second goes out
        // without one.
        Assert.Equal(1, RefusalsIn(bank));

        var sticky = new EventReference(5);
        sticky.OverrideEventType(AEEventType.Pause);
        sticky.OverrideEventTypeOnce(AEEventType.Stop);
        sticky.PostEvent(bank.Manager.SceneObject);
        sticky.PostEvent(bank.Manager.SceneObject);
        // The count runs on from above: one earlier refusal plus one for each sticky post. Setting
        // a once override on top of the sticky one must not make the second post go out plain.
        Assert.Equal(3, RefusalsIn(bank));
    }

    [Fact]
    public void APostOfNoEventDropsTheOnceOverride()
    {
        using var bank = LoadedBank();
        var handle = new EventReference();
        handle.OverrideEventTypeOnce(AEEventType.Stop);

        // No event id is set, so nothing is posted, yet the once override is spent. The post of
        // event 5 below therefore meets no refusal.
        handle.PostEvent(bank.Manager.SceneObject);
        handle.targetEventId = 5;
        handle.PostEvent(bank.Manager.SceneObject);

        Assert.Equal(0, RefusalsIn(bank));
        Assert.Null(handle.whichEventTypeOverride);
    }

    [Fact]
    public void WithoutAManagerNothingIsPostedAndTheOverrideWaits()
    {
        using var bank = LoadedBank();
        var handle = new EventReference(5);
        handle.OverrideEventTypeOnce(AEEventType.Stop);
        // Destroying the manager's object leaves the static entry points without a manager, so
        // both posts below log an error instead of throwing.
        bank.Manager.SceneObject.DestroyImmediate();

        handle.PostEvent(new SceneObject("player"));
        RTPC.PostGameParameterValue(2, 0.5f, AEEventScope.Global, null);

        Assert.True(AudioEngineManager.IsDestoryed);
        Assert.Equal(["[AudioEngine]:无法获取AudioEngineManager", "[AudioEngine]:无法获取AudioEngineManager"],
            bank.Of(ConsoleSeverity.Error));
        // Unlike a post with no event id, a post without a manager keeps the override for a later
        // try.
        Assert.Equal(AEEventType.Stop, handle.whichEventTypeOverride);
    }

    [Fact]
    public void EachPostLooksTheEventUpByTheCurrentId()
    {
        using var bank = LoadedBank();
        var handle = new EventReference(5);
        var player = new SceneObject("player");

        handle.PostEvent(player);
        handle.targetEventId = 6;
        handle.PostEvent(player);
        // Id 5 exists, so the missing trigger object is what this post warns about.
        EventReference.PostEvent(5, null);

        Assert.Equal(
            ["[AudioEngine]: 无法寻找到对应AudioEvent事件，请检查，传入事件id为:6,SceneObjectName:player",
                "[AudioEngine]: 事件的触发对象不能为null"],
            bank.Of(ConsoleSeverity.Warning));
    }

    [Fact]
    public void GameParameterHandlesSetGlobalAndPerObjectValuesAndTellTheReceivers()
    {
        using var bank = LoadedBank();
        var changes = new List<(int Id, float New, float Old, AEEventScope Scope)>();
        AudioEngineManager.GameParameterChanged receiver = (id, now, old, scope, _) => changes.Add((id, now, old, scope));
        AudioEngineManager.GameParameterChangeds.Add(receiver);
        var player = new SceneObject("player");
        new RTPC(2).SetGlobalValue(80);
        RTPC.PostGameParameterValue(2, 150, AEEventScope.SceneObject, player);
        RTPC.PostGameParameterValue("volume", 10, AEEventScope.SceneObject, null);
        new RTPC().SetGlobalValue(1);

        var parameter = AudioEngineManager.GetAEComponentDataByID<GameParameter>(2)!;
        Assert.Equal(80, parameter.globalValue);
        Assert.True(parameter.TryGetRegisteredValue(player, out float own));
        Assert.Equal(150, own);
        // Receivers get a fraction of the range: 80 arrives as 0.8, and 150 is cut to 1 although
        // the object keeps 150 as stored. The player had no value of its own, so its old value is
        // the global 0.8.
        Assert.Equal([(2, 0.8f, 0.5f, AEEventScope.Global), (2, 1f, 0.8f, AEEventScope.SceneObject)], changes);
        // The post by name with a null object warns twice, first for the object and then for the
        // name; the handle without an id adds the third line.
        Assert.Equal(
            [
                "[AudioEngine]: 无法获取触发事件对应的SceneObject，同步GameParameter失败",
                "[AudioEngine]: RTPC同步失败,传入GameParameterName为：“volume”",
                "未设置GameParameterID",
            ],
            bank.Of(ConsoleSeverity.Warning));
    }

    private static BankFixture LoadedBank()
    {
        var bank = new BankFixture();
        Minimal(bank, units: Unit(8, 3), syncs: Parameter(2, name: "volume"),
            syncTree: $"{Root}, {Element("volume", 0, 2, 11)}");
        Assert.True(bank.Load());
        bank.Lines.Clear();
        return bank;
    }

    private static int RefusalsIn(BankFixture bank) => bank.Of(ConsoleSeverity.Warning).Count(line => line == Refused);
}
