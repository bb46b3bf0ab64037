using Vamtquist.StandIns.Core.World;
using Vamtquist.Tests.World;

namespace Vamtquist.Shell.Tests.StandIns;

/// <summary>The core's world reaches the shell only through the represent tables and the shared records.</summary>
public sealed class CoreWorldTests : IDisposable
{
    private readonly WorldRig _rig = new();
    private readonly CppApi.RepresentEventDelegate _event = RepresentEvent.OnEevent;
    private readonly CppApi.RepresentEventDelegate64 _event64 = RepresentEvent.OnEevent64;
    private readonly CppApi.RepresentEventStrDelegate _eventStr = RepresentEvent.OnEeventStr;

    public CoreWorldTests()
    {
        CppApi.RegRepresentEvent(_event);
        CppApi.RegRepresentEvent64(_event64);
        CppApi.RegRepresentStrEvent(_eventStr);
    }

    public void Dispose()
    {
        foreach (int id in MissileManager.m_MissileMap.Keys.ToList())
        {
            MissileManager.RemoveMissile(id);
        }

        StandInWorld.Clear();
        CppApi.CoreExit();

        // Shutting the core down closes its log, which the other tests read.
        CppApi.LogOpenExt(LogHelper._LogPath, false, null);
        _rig.Dispose();
    }

    [Fact]
    public void A_spawned_npc_has_its_record_written_before_the_shell_first_copies_it()
    {
        StandInWorld.Spawn(40, 0, WorldRig.MonsterLook, 1600, 3200, isMe: false, bloodStyle: 2);
        var npc = NpcManager.GetNpc(40)!;

        // The creation's own logic-frame step already copied what the core wrote.
        Assert.Equal((1600, 3200, 20000L, 20000L), (npc.m_RepData.m_nX, npc.m_RepData.m_nY, npc.m_nCurHP, npc.m_nMaxHP));
        Assert.Equal(2, npc.m_nBloodStyle);

        StandInWorld.Place(40, 800, 1600);
        npc.Active();
        var sample = npc.m_PosFrame!.m_FrameData[1];
        Assert.Equal((1f, 1f), (sample.m_fX, sample.m_fY));

        StandInWorld.Remove(40);
        Assert.Null(NpcManager.GetNpc(40));
    }

    [Fact]
    public void A_look_sent_by_the_core_waits_on_the_npc()
    {
        StandInWorld.Spawn(41, 1, WorldRig.PlayerLook, 0, 0, isMe: true);
        StandInWorld.SetFeature(41, 1, 1, 1, 1, 0, 1, 1, horseEffect: 1);
        var waiting = NpcManager.GetNpc(41)!._WaitingChangeFeature!;
        Assert.True(waiting.IsRiding());
        Assert.Equal(GameDefine.PlayerActionGroup.Ride, waiting.ActionGroup);
    }

    [Fact]
    public void A_wanderer_spawned_again_after_its_removal_wanders_about_its_new_place()
    {
        StandInWorld.Spawn(60, 0, WorldRig.MonsterLook, 0, 0, isMe: false, wanders: true);
        for (int i = 0; i < 200; i++)
        {
            StandInWorld.Tick();
        }

        StandInWorld.Remove(60);
        StandInWorld.Spawn(60, 0, WorldRig.MonsterLook, 40000, 40000, isMe: false, wanders: true);
        for (int i = 0; i < 300; i++)
        {
            StandInWorld.Tick();
            Assert.True(StandInWorld.TryGetPosition(60, out int x, out int y, out _));
            Assert.InRange(x, 40000 - 2400, 40000 + 2400);
            Assert.InRange(y, 40000 - 3200, 40000 + 3200);
        }
    }

    [Fact]
    public void A_launched_missile_reaches_the_shell_with_its_record_written_and_an_unknown_caster_launches_none()
    {
        StandInWorld.Spawn(42, 1, WorldRig.PlayerLook, 800, 1600, isMe: true);

        int id = StandInWorld.Launch(42, 8800, 1600, 100);

        Missile missile = MissileManager.GetMissileRepresent(id)!;
        Assert.Equal((800, 1600, 8800, 1600), (missile.m_RepData.m_nX, missile.m_RepData.m_nY, missile.m_RepData.m_nDstX,
            missile.m_RepData.m_nDstY));
        Assert.Equal(1, StandInWorld.MissileCount);
        Assert.Equal(0, StandInWorld.Launch(43, 0, 0, 10));
        Assert.Equal(1, StandInWorld.MissileCount);
    }

    [Fact]
    public void Removing_everything_takes_the_missiles_in_flight_off_the_shell_too()
    {
        StandInWorld.Spawn(42, 1, WorldRig.PlayerLook, 800, 1600, isMe: true);
        int id = StandInWorld.Launch(42, 8800, 1600, 100);
        Assert.NotNull(MissileManager.GetMissileRepresent(id));

        StandInWorld.RemoveAll();

        Assert.Equal(0, StandInWorld.MissileCount);
        Assert.Null(MissileManager.GetMissileRepresent(id));
    }
}
