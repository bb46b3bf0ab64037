/*
 * Follows a requested look through UINpcModel: a request waits, a world step makes it the changing
 * look, and it becomes the shown one once its part loads are answered. Each test gets a fresh
 * EngineWorld and model, asks for looks through Player, ShowNpc or ShowLookOf, and reads the
 * model's fields between steps. Settle carries a request to its end, while a single step stops in
 * the middle, where the state is still Creating.
 */
using Vamtquist.Testing;
using Vamtquist.Tests.Resources;

namespace Vamtquist.Tests.ui.framework.Preview;

/// <summary>The preview's bookkeeping of looks; the looks' assets are absent here, so every part fails to load.</summary>
public sealed class UINpcModelTests : IDisposable
{
    private readonly EngineWorld _world = new();
    private readonly UINpcModel _model;

    public UINpcModelTests()
    {
        ResourceContent.Use();
        _model = new SceneObject("Model").AddComponent<UINpcModel>();
    }

    /// <summary>
    /// The interface cache is dropped through a static call, so it has to be cleared here to keep
    /// it from reaching the next test.
    /// </summary>
    public void Dispose()
    {
        _world.Dispose();
        Panel.PanelFixture.DropInterfaceCache();
    }

    /// <summary>
    /// One step takes up the waiting look, answering the queue ends its part loads, and the second
    /// step lets the model act on those answers.
    /// </summary>
    private void Settle()
    {
        _world.Step();
        Panel.PanelFixture.AnswerInterfaceQueue();
        _world.Step();
    }

    /// <summary>
    /// Only the third argument varies; the tests read it back as the armor part id.
    /// </summary>
    private static void Player(UINpcModel model, int body) => model.ShowModel(0, 1, body, 0, 0, 0, 0, 0, 0, 0);

    [Fact]
    public void A_characters_look_in_the_world_is_copied_and_one_without_a_look_leaves_the_preview_alone()
    {
        Npc hero = new SceneObject("Hero").AddComponent<Npc>();
        Assert.False(_model.ShowLookOf(hero));
        Assert.False(_model.ShowLookOf(null));
        Assert.Null(_model._WaitingChangeFeature);

        // The third, fourth and seventh arguments are read back below as armor 7, weapon 2 and
        // helm 3.
        hero.NpcChangeFeature(1, 1, 7, 2, 0, 0, 3, 0, 0, 0);
        Assert.True(_model.ShowLookOf(hero));
        _world.Step();

        PlayerFeatureData shown = _model._CurrentChangingFeature!;
        // The preview must hold its own object, or a later change to the hero's look would also
        // alter the preview.
        Assert.NotSame(hero._WaitingChangeFeature, shown);
        Assert.Equal(1, shown.Sex);
        Assert.Equal(7, shown.GetPartID(GameDefine.PlayerRepresentPart.armor));
        Assert.Equal(2, shown.GetPartID(GameDefine.PlayerRepresentPart.weapon));
        Assert.Equal(3, shown.GetPartID(GameDefine.PlayerRepresentPart.helm));
    }

    [Fact]
    public void Two_looks_asked_in_one_frame_apply_only_the_second_and_parts_that_fail_count_as_arrived()
    {
        Player(_model, 3);
        // No step lies between the two requests, so this one replaces the first while it still
        // waits, and armor 3 is not applied.
        Player(_model, 4);
        _world.Step();
        Assert.Equal(NpcRepresentState.Creating, _model._RepresentState);
        Assert.Equal(4, _model._CurrentChangingFeature!.GetPartID(GameDefine.PlayerRepresentPart.armor));

        Settle();
        Assert.Equal(NpcRepresentState.Ready, _model._RepresentState);
        Assert.Equal(4, _model._FeatureParam!.GetPartID(GameDefine.PlayerRepresentPart.armor));
        Assert.Empty(_model.m_requests);
    }

    [Fact]
    public void An_npc_with_the_same_part_ids_as_the_player_look_shown_is_still_applied()
    {
        Player(_model, 5);
        Settle();
        // Number 5 is also the body shown before, so a comparison of part ids alone would take
        // this for a repeat; NpcResID tells the two apart.
        _model.ShowNpc(5);
        Settle();

        Assert.Equal(5, _model.m_nNpcResID);
        Assert.Equal(5, _model._FeatureParam!.NpcResID);
    }

    [Fact]
    public void The_same_npc_again_changes_nothing_and_one_without_a_row_still_becomes_ready()
    {
        _model.ShowNpc(9999);
        Settle();
        Assert.Equal(NpcRepresentState.Ready, _model._RepresentState);
        PlayerFeatureData shown = _model._FeatureParam!;

        _model.ShowNpc(9999);
        // The queue is not answered here, so a look applied anew would leave the state at Creating
        // instead of Ready.
        _world.Step();
        Assert.Equal(NpcRepresentState.Ready, _model._RepresentState);
        Assert.Same(shown, _model._FeatureParam);
    }

    [Fact]
    public void Release_forgets_every_look_so_a_later_one_shows()
    {
        Player(_model, 3);
        _world.Step();
        // Release comes after one step, while the look is still being created, so both the
        // changing look and the state must be reset.
        _model.Release();
        Assert.Equal(NpcRepresentState.None, _model._RepresentState);
        Assert.Null(_model._CurrentChangingFeature);
        Assert.Null(_model._FeatureParam);

        Player(_model, 6);
        Settle();
        Assert.Equal(6, _model._FeatureParam!.GetPartID(GameDefine.PlayerRepresentPart.armor));
    }

    [Fact]
    public void Actions_and_directions_outside_their_members_are_ignored()
    {
        _model.SetAction((GameDefine.NpcAction)42);
        _model.SetDir((GameDefine.Direction)(-1));
        // A valid action after the two bad values shows that the setter still works; Bottom is the
        // direction the model had from the start.
        _model.SetAction(GameDefine.NpcAction.Die);

        Assert.Equal((GameDefine.NpcAction.Die, GameDefine.Direction.Bottom), (_model.action, _model.dir));
    }
}
