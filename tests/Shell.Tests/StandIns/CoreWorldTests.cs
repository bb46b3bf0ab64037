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
        Assert.Equal((1600, 3200, 8000L, 8000L), (npc.m_RepData.m_nX, npc.m_RepData.m_nY, npc.m_nCurHP, npc.m_nMaxHP));
        Assert.Equal(2, npc.m_nBloodStyle);

        StandInWorld.Place(40, 800, 1600);
        npc.Active();
        var sample = npc.m_PosFrame!.m_FrameData[1];
        Assert.Equal((1f, 1f), (sample.m_fX, sample.m_fY));

        StandInWorld.Remove(40);
        Assert.Null(NpcManager.GetNpc(40));
    }

    [Fact]
    public void Retelling_sends_each_live_npc_its_last_name_and_guild_again()
    {
        StandInWorld.Spawn(42, 0, WorldRig.MonsterLook, 0, 0, isMe: false);
        StandInWorld.SetName(42, "Old name");
        StandInWorld.SetName(42, "Bram");
        StandInWorld.Tell(StandInWorld.TongSlot, 42, "Oakshield", "Captain");
        var npc = NpcManager.GetNpc(42)!;
        npc._OriginName = "";
        npc._TongTitle = "";

        StandInWorld.RetellTexts();

        Assert.Equal("Bram", npc._OriginName);
        Assert.Contains("Oakshield", npc._TongTitle, StringComparison.Ordinal);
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

    // Logic x to the right: a world unit is 800 logic units across. The own player stands at the origin.
    [Theory]
    [InlineData(Strike.Bolt, new[] { true, false, false, false })]
    [InlineData(Strike.Blast, new[] { false, true, true, false })]
    [InlineData(Strike.None, new[] { false, false, false, false })]
    public void An_aimed_bolt_hits_the_first_foe_on_its_way_and_a_blast_every_foe_where_it_lands(Strike strike,
        bool[] hurt)
    {
        StandInWorld.Simulate = false;
        StandInWorld.Spawn(1, 1, WorldRig.PlayerLook, 0, 0, isMe: true);
        // A fellow player on the way is no foe; then a wolf 2 units out, two wolves round the landing point 6 units
        // out, and one 8 units out beyond every reach.
        StandInWorld.Spawn(2, 1, WorldRig.PlayerLook, 800, 0, isMe: false);
        (int Id, int X, int Y)[] wolves = [(50, 1600, 0), (51, 4800, 400), (52, 5200, -600), (53, 6400, 0)];
        foreach (var wolf in wolves)
        {
            StandInWorld.Spawn(wolf.Id, 0, WorldRig.MonsterLook, wolf.X, wolf.Y, isMe: false);
        }

        StandInWorld.Launch(1, 4800, 0, 12, strike, strike == Strike.Bolt ? 0.5 : 1.0);
        for (int i = 0; i < 20; i++)
        {
            StandInWorld.Tick();
        }

        Assert.Equal(1000, Health(2));
        Assert.Equal(hurt, wolves.Select(w => Health(w.Id) < 1000).ToArray());
        Assert.Equal(0, StandInWorld.MissileCount);
    }

    [Fact]
    public void Blasts_that_take_a_foes_last_health_lay_it_dead_until_it_revives()
    {
        StandInWorld.Simulate = false;
        StandInWorld.Spawn(1, 1, WorldRig.PlayerLook, 0, 0, isMe: true);
        StandInWorld.Spawn(50, 0, WorldRig.MonsterLook, 2400, 0, isMe: false);
        int blasts = 0;
        while (Health(50) > 0 && blasts++ < 10)
        {
            StandInWorld.Launch(1, 2400, 0, 2, Strike.Blast, 1.0);
            for (int i = 0; i < 4; i++)
            {
                StandInWorld.Tick();
            }
        }

        Assert.InRange(blasts, 3, 5);
        Assert.Equal(5, Doing(50));

        // Dead, it is no foe: a further blast leaves it be.
        StandInWorld.Launch(1, 2400, 0, 2, Strike.Blast, 1.0);
        StandInWorld.Tick();
        StandInWorld.Tick();
        StandInWorld.Tick();
        Assert.Equal(0, Health(50));

        // The fall takes 12 logic frames, and the corpse lies half a minute: still down a frame before, up just after.
        for (int i = 0; i < StandInWorld.ReviveFrames - 1; i++)
        {
            StandInWorld.Tick();
        }

        Assert.Equal(0, Health(50));
        for (int i = 0; i < 12 + 2; i++)
        {
            StandInWorld.Tick();
        }

        Assert.Equal(1000, Health(50));
    }

    // A wolf and the boss round the own player at the origin, each a little beyond its notice: two world units is
    // 1600 logic units across, four are 3200.
    private static void FieldRound(int wolfX, int bossX)
    {
        StandInWorld.Spawn(1, 1, WorldRig.PlayerLook, 0, 0, isMe: true);
        StandInWorld.Spawn(50, 0, WorldRig.MonsterLook, wolfX, 0, isMe: false);
        StandInWorld.Spawn(60, 0, WorldRig.MonsterLook, bossX, 0, isMe: false, bloodStyle: 2);
    }

    private static void Ticks(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            StandInWorld.Tick();
        }
    }

    [Fact]
    public void Foes_leave_a_player_alone_until_it_comes_near_and_the_player_strikes_only_when_told()
    {
        FieldRound(wolfX: 1700, bossX: -3000);

        // Half a minute: nobody acts by itself, and nobody is hurt.
        Ticks(540);
        Assert.Equal((1000L, 1000L, 8000L), (Health(1), Health(50), Health(60)));
        Assert.Equal(0, StandInWorld.MissileCount);

        // A step towards the wolf brings the player within its notice: it bites, and the boss still waits.
        StandInWorld.Place(1, 800, 0);
        Ticks(180);
        Assert.InRange(Health(1), 1, 999);
        Assert.Equal((1000L, 8000L), (Health(50), Health(60)));
    }

    [Fact]
    public void A_foe_struck_from_afar_closes_in_and_fights_back_and_gives_up_once_the_player_has_fallen()
    {
        FieldRound(wolfX: 5600, bossX: -40000);
        Assert.True(StandInWorld.Launch(1, 5600, 0, 2, Strike.Blast, 1.0) > 0);
        Ticks(4);
        Assert.InRange(Health(50), 1, 999);

        Ticks(360);
        Assert.True(StandInWorld.TryGetPosition(50, out int x, out _, out _));
        Assert.InRange(x, 0, 1600);
        Assert.InRange(Health(1), 0, 999);

        // Down, the player is left alone: the wolf walks home, and the player stands up again at full health.
        for (int i = 0; i < 5000 && Doing(1) != 5; i++)
        {
            StandInWorld.Tick();
        }

        Assert.Equal(5, Doing(1));
        Assert.Equal(0, StandInWorld.Launch(1, 5600, 0, 2, Strike.Blast, 1.0));
        Ticks(12 + StandInWorld.PlayerReviveFrames + 1);
        Assert.Equal(1000L, Health(1));
        Ticks(180);
        Assert.True(StandInWorld.TryGetPosition(50, out x, out _, out _));
        Assert.Equal(5600, x);
        Assert.Equal(1000L, Health(1));
    }

    // Wolves that notice the player from one spot, from all about it, or standing on each other within its reach
    // (logic x: 800 a unit, y: 1600 a unit).
    public static TheoryData<(int X, int Y)[]> Packs => new()
    {
        { [(1200, 1200), (1200, 1200), (1200, 1200), (1200, 1200), (1200, 1200), (1200, 1200)] },
        { [(1400, 0), (-1400, 0), (0, 2800), (0, -2800), (1000, 2000)] },
        { [(600, 600), (640, 600), (600, 640), (660, 660)] },
    };

    [Theory]
    [MemberData(nameof(Packs))]
    public void Chasers_take_places_of_their_own_round_their_prey_a_body_apart_and_keep_them(
        (int X, int Y)[] wolves)
    {
        StandInWorld.Spawn(1, 1, WorldRig.PlayerLook, 0, 0, isMe: true);
        for (int i = 0; i < wolves.Length; i++)
        {
            StandInWorld.Spawn(50 + i, 0, WorldRig.MonsterLook, wolves[i].X, wolves[i].Y, isMe: false);
        }

        Ticks(360);
        var settled = Places(wolves.Length);
        for (int a = 0; a < settled.Length; a++)
        {
            // Each bites from within its reach (1.5 units), out of the band above the player where its titles are
            // (0.8 units either side)...
            Assert.InRange(Math.Sqrt((settled[a].X * settled[a].X) + (settled[a].Y * settled[a].Y)), 0.5, 1.5);
            Assert.False(Math.Abs(settled[a].X) < 0.8 && settled[a].Y > 0, $"wolf {50 + a} stands over the titles");
            for (int b = a + 1; b < settled.Length; b++)
            {
                // ...and stands more than a wolf's length (half a unit) from every other.
                double gap = Math.Sqrt(Math.Pow(settled[a].X - settled[b].X, 2) + Math.Pow(settled[a].Y - settled[b].Y, 2));
                Assert.True(gap > 0.5, $"wolves {50 + a} and {50 + b} stand {gap:0.00} apart");
            }
        }

        // While the player stands, the pack bites and nobody shuffles.
        Ticks(90);
        Assert.Equal(settled, Places(wolves.Length));
        Assert.InRange(Health(1), 1, 999);
    }

    private static (double X, double Y)[] Places(int count)
    {
        var places = new (double X, double Y)[count];
        for (int i = 0; i < count; i++)
        {
            Assert.True(StandInWorld.TryGetPosition(50 + i, out int x, out int y, out _));
            places[i] = (x / 800.0, y / 1600.0);
        }

        return places;
    }

    // The own player at the origin; a wolf one unit out to the right and another three units out to the left, beyond
    // reach: nothing picked, the far wolf picked, or a pick that is gone, the near wolf takes the blow.
    [Theory]
    [InlineData(0)]
    [InlineData(51)]
    [InlineData(52)]
    public void The_attack_key_strikes_the_picked_foe_or_else_the_nearest_within_reach(int picked)
    {
        StandInWorld.Simulate = false;
        StandInWorld.Spawn(1, 1, WorldRig.PlayerLook, 0, 0, isMe: true);
        StandInWorld.Spawn(50, 0, WorldRig.MonsterLook, 800, 0, isMe: false);
        StandInWorld.Spawn(51, 0, WorldRig.MonsterLook, -2400, 0, isMe: false);
        StandInWorld.Spawn(2, 1, WorldRig.PlayerLook, -800, 0, isMe: false);

        Assert.Equal(1, StandInWorld.Attack(1, picked));
        StandInWorld.Tick();

        // In the middle of the blow a second one waits; once it is over and no foe is within reach, none is struck.
        Assert.Equal(-1, StandInWorld.Attack(1, picked));
        Assert.InRange(Health(50), 1, 999);
        Assert.Equal((1000L, 1000L), (Health(51), Health(2)));
        Ticks(10);
        StandInWorld.Remove(50);
        Assert.Equal(0, StandInWorld.Attack(1, 51));
    }

    private static long Health(int id)
    {
        var npc = NpcManager.GetNpc(id)!;
        npc.Active();
        return npc.m_nCurHP;
    }

    private static byte Doing(int id)
    {
        var npc = NpcManager.GetNpc(id)!;
        npc.Active();
        return npc.m_byDoing;
    }
}
