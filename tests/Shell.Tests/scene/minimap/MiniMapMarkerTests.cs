/*
 * Checks how MiniMap makes, reuses, parks and deletes its markers for shown players and team
 * members. The constructor builds the panel by hand, and Shown puts players into
 * NpcManager.m_ShowingPlayer, the static table that UpdatePlayerPos reads on each refresh. Player
 * markers sit in playerObjPoint, with their names in playerObjKey, and are reused by index; team
 * markers are fetched by index through GetTeamObjPoint.
 */
namespace Vamtquist.Tests.Scene.Minimap;

public sealed class MiniMapMarkerTests : IDisposable
{
    private readonly EngineWorld _world = new();
    private readonly SceneObject _root;
    private readonly UIPanel _panel;
    private readonly MiniMap _minimap;

    /// <summary>A panel whose object carries the minimap, with the marker parents and an inactive template.</summary>
    public MiniMapMarkerTests()
    {
        // The player table and the quality settings are static, so each test starts by setting
        // them to known values.
        NpcManager.m_ShowingPlayer.Clear();
        QualityModule._MaxShowPlayerCount = 10;
        QualityModule._ShowPlayerInMiniMap = true;
        QualityModule._NotShowTeamInMiniMap = false;
        _root = new SceneObject("MiniMap");
        _root.AddComponent<UIRect>().SizeDelta = new Vector2(128, 64);
        _panel = _root.AddComponent<UIPanel>();
        Child("Player");
        Child("Team");
        SceneObject template = Child("Template");
        template.AddComponent<Image>();
        template.AddComponent<UIHudMiniMapPlayer>();
        template.SetActive(false);
        _minimap = _root.AddComponent<MiniMap>();
        _minimap.playerRoot = _root.Transform.Find("Player")!.SceneObject;
        _minimap.teamRoot = _root.Transform.Find("Team")!.SceneObject;
        // The template is given by its object's name, and the 2 limits team markers; player
        // markers may go beyond it.
        _minimap.SetUIPanel(_panel, "Template", 2);
        _world.Step();
    }

    public void Dispose()
    {
        // The table would otherwise keep players of a world that no longer exists.
        NpcManager.m_ShowingPlayer.Clear();
        _world.Dispose();
    }

    private SceneObject Child(string name)
    {
        var child = new SceneObject(name);
        child.AddComponent<UIRect>().SetParent(_root.Transform, keepWorldPose: false);
        return child;
    }

    private static Npc Shown(int id, bool friend = false, bool me = false)
    {
        var obj = new SceneObject("npc" + id);
        Npc npc = obj.AddComponent<Npc>();
        (npc.m_nNpcID, npc.m_nKind, npc.m_bIsMe, npc._IsFriend) = (id, (int)NpcKind.npc_kind_player, me, friend);
        npc.m_Object = obj;
        // The position follows from the id, so a marker can be traced to its player: id 2 stands
        // at (2, 0.5), which is logic (1600, 800).
        obj.Transform.Position = new Vector3(id, id * 0.25f, 0);
        NpcManager.m_ShowingPlayer[id] = npc;
        return npc;
    }

    [Fact]
    public void Shown_players_get_friend_or_enemy_markers_and_markers_no_longer_needed_are_parked()
    {
        Shown(1, me: true);
        Shown(2, friend: true);
        Shown(3);
        Shown(4);
        _minimap.UpdatePlayerPos();

        // Four players are shown but the own one gets no marker, so the three names start at index
        // 0 with player 2.
        Assert.Equal(["Player/player0", "Player/player1", "Player/player2"], _minimap.playerObjKey);
        Assert.Equal(MiniMapPlayerTypeEnum.Friend, _minimap.playerObjPoint[0].Type);
        Assert.Equal(MiniMapPlayerTypeEnum.Enemy, _minimap.playerObjPoint[1].Type);
        Assert.Equal(new Vector2(1600, 800), _minimap.playerObjPoint[0].Position);

        NpcManager.m_ShowingPlayer.Remove(3);
        NpcManager.m_ShowingPlayer.Remove(4);
        _minimap.UpdatePlayerPos();

        Assert.True(_minimap.playerObjPoint[0].NeedShow);
        // Spare markers are kept for reuse and moved off screen, not destroyed.
        Assert.All([1, 2], i => Assert.Equal(UIHudMiniMapPlayer.offScreenPos, _minimap.playerObjPoint[i].Transform.Position));
        // One marker is in use, so the parked ones begin at index 1.
        Assert.Equal(1, _minimap.nLastDisableIndex);
    }

    [Fact]
    public void A_team_member_who_is_also_a_shown_player_gets_only_a_team_marker()
    {
        Shown(2);
        _minimap.UpdateTeamMember();
        // The id has to be listed before UpdatePlayerPos runs, since that is where team members
        // are passed over.
        _minimap.AddTeamMemberNpcID(2);
        _minimap.SetTeamMemberLogicPos(0, 1600, 800);
        _minimap.UpdatePlayerPos();

        Assert.Empty(_minimap.playerObjPoint);
        UIHudMiniMapPlayer team = _minimap.GetTeamObjPoint(0)!.GetComponent<UIHudMiniMapPlayer>()!;
        Assert.Equal((MiniMapPlayerTypeEnum.Team, true), (team.Type, team.NeedShow));

        // A coordinate of 0 counts as absent.
        _minimap.SetTeamMemberLogicPos(0, 0, 500);
        Assert.False(team.NeedShow);
    }

    [Fact]
    public void Team_markers_stop_at_the_windows_limit()
    {
        Assert.NotNull(_minimap.GetTeamObjPoint(0));
        Assert.NotNull(_minimap.GetTeamObjPoint(1));
        Assert.Null(_minimap.GetTeamObjPoint(2));
    }

    [Fact]
    public void Without_a_panel_template_and_limit_no_marker_is_made()
    {
        Shown(2);
        // Each row takes away one of the three requirements: the panel, the template name or the
        // limit.
        foreach ((UIPanel? panel, string? template, int limit) in new[] { (null, "Template", 2), (_panel, "", 2), (_panel, "Template", 0) })
        {
            _minimap.SetUIPanel(panel, template, limit);
            _minimap.UpdatePlayerPos();
            Assert.Null(_minimap.GetTeamObjPoint(0));
            Assert.Empty(_minimap.playerObjPoint);
        }
    }

    [Fact]
    public void The_514th_refresh_with_fewer_than_half_of_six_markers_in_use_deletes_the_last()
    {
        // Ids 2 to 7 make six markers. Four players then leave, and the two still in use are fewer
        // than half of six.
        for (int id = 2; id < 8; id++)
        {
            Shown(id);
        }

        _minimap.UpdatePlayerPos();
        for (int id = 4; id < 8; id++)
        {
            NpcManager.m_ShowingPlayer.Remove(id);
        }

        // The first refresh had all six in use and does not count. These 513 only raise the
        // counter; the next one deletes a marker and sets the counter back to 0.
        for (int i = 0; i < 513; i++)
        {
            _minimap.UpdatePlayerPos();
        }

        Assert.Equal(6, _minimap.playerObjPoint.Count);
        // Held before the deletion, since index 5 no longer exists afterwards. The object's end is
        // checked only after a world step.
        SceneObject last = _minimap.playerObjPoint[5].SceneObject;
        _minimap.UpdatePlayerPos();
        _world.Step();

        Assert.Equal(5, _minimap.playerObjPoint.Count);
        Assert.DoesNotContain("Player/player5", _minimap.playerObjKey);
        Assert.True(last.IsDestroyed);
        Assert.Equal(0, _minimap._useLessHalfCount);
    }

    [Fact]
    public void After_a_map_switch_markers_are_made_again_from_index_0()
    {
        Shown(2);
        Shown(3);
        _minimap.SetTeamMemberLogicPos(0, 100, 100);
        _minimap.UpdatePlayerPos();
        SceneObject old = _minimap.playerObjPoint[0].SceneObject;

        // The reset drops player and team markers together with their names, so numbering can
        // begin again without clashing with old keys.
        _minimap.ResetOnSwitchMap();
        _world.Step();
        NpcManager.m_ShowingPlayer.Remove(3);
        _minimap.UpdatePlayerPos();

        Assert.True(old.IsDestroyed);
        Assert.Empty(_minimap.teamObjKey);
        Assert.Equal(["Player/player0"], _minimap.playerObjKey);
        // Only player 2 is left, so the count in use is 1 and nothing carries over from the two
        // markers before.
        Assert.Equal(1, _minimap.nLastDisableIndex);
    }

    [Fact]
    public void With_players_switched_off_the_player_markers_root_is_hidden()
    {
        // The two settings have opposite senses: this one shows players when true, while the team
        // setting hides the team when true. Each takes effect at its own update call.
        QualityModule._ShowPlayerInMiniMap = false;
        _minimap.UpdatePlayerPos();
        Assert.False(_minimap.playerRoot!.ActiveSelf);

        QualityModule._ShowPlayerInMiniMap = true;
        QualityModule._NotShowTeamInMiniMap = true;
        _minimap.UpdatePlayerPos();
        _minimap.UpdateTeamMember();
        Assert.True(_minimap.playerRoot.ActiveSelf);
        Assert.False(_minimap.teamRoot!.ActiveSelf);
    }
}
