/*
 * Exercises how an Npc builds, replaces, hides and tints its layered look. Dress only requests a
 * look; a step of the rig starts the build, and the tests then play the loader by handing each
 * awaited part to OnPartArrived. NoShadow answers the one remaining request, after which a further
 * look can start. The results are read from the representation state, the part lists and the
 * layers under the look's root.
 */
using Part = Vamtquist.GameDefine.PlayerPart;
using RepPart = Vamtquist.GameDefine.PlayerRepresentPart;

namespace Vamtquist.Tests.World;

public sealed class AvatarTests : IDisposable
{
    private readonly WorldRig _rig = new();
    private readonly Texture _texture = new(4, 4);

    public AvatarTests()
    {
        // Weapons 1 and 2 belong to different action groups, so changing between them forces a
        // full rebuild, which several tests rely on.
        RepresentSetting.m_PlayerActionGroup = new()
        {
            [0] = new() { [1] = GameDefine.PlayerActionGroup.MeleeW, [2] = GameDefine.PlayerActionGroup.RangeW },
        };
    }

    public void Dispose()
    {
        _texture.Destroy();
        _rig.Dispose();
    }

    /// <summary>A part with two frames of standing in every stored direction.</summary>
    private NpcAsset OnePart()
    {
        // Ten sprites are two frames for each of five stored directions; the frame count set below
        // must agree with this layout.
        var frames = new Sprite[10];
        for (int i = 0; i < frames.Length; i++)
        {
            frames[i] = Sprite.Create(_texture, new Rect(0, 0, 4, 4), new Vector2(0.5f, 0));
        }

        var asset = new NpcAsset { FightStand = frames };
        asset.FrameCount[(int)GameDefine.NpcAction.FightStand] = 2;
        return asset;
    }

    /// <summary>
    /// The number of parts decides how many layers a set can give: helm 2 (head and hair), armor 3
    /// (body and both hands), weapon 2 (left and right), seven in all.
    /// </summary>
    private RoleAsset Set(int parts)
    {
        var set = new RoleAsset { assets = new NpcAsset?[parts] };
        for (int i = 0; i < parts; i++)
        {
            set.assets[i] = OnePart();
        }

        return set;
    }

    private Npc Player()
    {
        var npc = _rig.Create(1, kind: 1, look: WorldRig.PlayerLook, isMe: true);
        return npc;
    }

    /// <summary>
    /// A part id of 0 leaves that part out, so the defaults ask for helm, armor and weapon and wait
    /// for no mantle or horse. Nothing is built until the next step.
    /// </summary>
    private static void Dress(Npc npc, int weapon = 1, int mantle = 0, int horse = 0, int helm = 1) =>
        npc.NpcChangeFeature(1, 0, 1, weapon, mantle, horse, helm, 0, 0, 0);

    [Fact]
    public void A_look_is_built_from_its_part_sets_and_shown_once_every_part_has_arrived()
    {
        var npc = Player();
        Dress(npc);
        _rig.Step();
        Assert.Equal(NpcRepresentState.Creating, npc.GetRepresentState(NpcRepresentMask.Feature));
        // The map lists the parts the build waits for, one key per part set rather than per layer.
        Assert.Equal([RepPart.helm, RepPart.armor, RepPart.weapon], npc.PartInitFlagMap.Keys);

        npc.OnPartArrived(RepPart.helm, Set(2), null);
        npc.OnPartArrived(RepPart.armor, Set(3), null);
        // The body's layer already exists but stays invisible while the weapon is missing, so a
        // half-built look is never seen.
        Assert.False(npc._FeaturePartList[(int)Part.body]!.Visible);
        npc.OnPartArrived(RepPart.weapon, Set(2), null);

        Assert.Equal(NpcRepresentState.Ready, npc.GetRepresentState(NpcRepresentMask.Feature));
        Part[] built = [Part.head, Part.hair, Part.body, Part.left_hand, Part.right_hand, Part.left_weapon, Part.right_weapon];
        // Both sides are sorted because the order in which layers are made is not part of the
        // check.
        Assert.Equal(built.Order(), npc._FeaturePartObjMap.Keys.Order());
        Assert.All(npc._FeaturePartObjMap.Values, animator => Assert.True(animator.Visible));
        Assert.Same(npc.m_FeatureRoot, npc._FeaturePartList[(int)Part.body]!.Transform.Parent);
    }

    /// <summary>
    /// Takes a requested look to completion: the step starts the build, each part the Npc lists is
    /// answered, and the shadow is answered last. Call it after Dress.
    /// </summary>
    private Npc Built(Npc npc)
    {
        _rig.Step();
        // The keys are copied so that the loop does not depend on the map staying unchanged while
        // arrivals are handled.
        foreach (var part in npc.PartInitFlagMap.Keys.ToList())
        {
            // A mantle arrives as a single NpcAsset, the other parts as a RoleAsset with as many
            // entries as they have layers.
            npc.OnPartArrived(part, part == RepPart.mantle ? OnePart() : Set(part == RepPart.armor ? 3 : 2), null);
        }

        NoShadow(npc);
        return npc;
    }

    /// <summary>The look's shadow answers without an asset, so the next look need not wait for it.</summary>
    private static void NoShadow(Npc npc) =>
        Npc.OnShadowLoadFinish(new ResourceCacheData(new CommonLoader(), 0), npc.m_nNpcID, null);

    /// <summary>
    /// Players in lockstep, all of one look, so that each turn or change of action lets the last user of a frame set
    /// go: a sweep through both actions in all eight directions, the body's frames noted at each step.
    /// </summary>
    private sealed class Crowd
    {
        private const int StepsPerPose = 20;
        private static readonly GameDefine.KE_NPC_ACTION[] Actions =
            [GameDefine.KE_NPC_ACTION.act_stand, GameDefine.KE_NPC_ACTION.act_run];
        private readonly WorldRig _rig;
        private readonly Npc[] _players = new Npc[3];

        public Crowd(AvatarTests tests)
        {
            _rig = tests._rig;
            // One asset serves every part of every player, so equal poses can share frame sets.
            // Standing has 2 frames and running 4, which makes the two actions differ in length.
            NpcAsset part = Vamtquist.Tests.world.animators.NpcAnimatorTests.EightDirections(stand: 2, run: 4);
            var three = new RoleAsset { assets = [part, part, part] };
            var two = new RoleAsset { assets = [part, part] };
            for (int i = 0; i < _players.Length; i++)
            {
                var npc = _rig.Create(10 + i, kind: 1, look: WorldRig.PlayerLook);
                // These are not the own player, so both flags are set by hand before the first
                // step to have the look built.
                npc.bRepresent = true;
                npc._hasNpcFrame = true;
                Dress(npc);
                _rig.Step();
                foreach (var piece in npc.PartInitFlagMap.Keys.ToList())
                {
                    npc.OnPartArrived(piece, piece == RepPart.armor ? three : two, null);
                }

                NoShadow(npc);
                _players[i] = npc;
            }

            // Away from the sweep's first pose, so that the sweep starts with a change.
            Pose(GameDefine.KE_NPC_ACTION.act_run, 7);
            _rig.Step();
        }

        /// <summary>
        /// Sized once for 8 directions, 2 actions and 20 steps, 320 entries, so that a sweep only
        /// overwrites slots.
        /// </summary>
        public Sprite?[] Shown { get; } = new Sprite?[8 * 2 * StepsPerPose];

        /// <summary>
        /// The caller measures the bytes allocated in here, so the body must allocate nothing
        /// itself: it walks arrays and stores sprite references, leaving their names to be read
        /// later.
        /// </summary>
        public void Sweep()
        {
            int step = 0;
            for (int dir = 0; dir < 8; dir++)
            {
                foreach (var act in Actions)
                {
                    Pose(act, dir);
                    for (int i = 0; i < StepsPerPose; i++)
                    {
                        _rig.Step();
                        // One player is enough to record, as all of them get the same pose in
                        // lockstep.
                        Shown[step++] = _players[0]._FeaturePartList[(int)Part.body]!.Render!.Sprite;
                    }
                }
            }
        }

        /// <summary>What the core writes for an action in a drawing direction (32 logic units a direction).</summary>
        private unsafe void Pose(GameDefine.KE_NPC_ACTION act, int dir)
        {
            foreach (var npc in _players)
            {
                // Writes straight into the unmanaged block, which is valid only while the Npc
                // exists. Active comes after the writes so that it works on the complete pose.
                var record = (NpcRepresentData*)npc.m_RepDataPtr;
                record->m_byActId = (byte)act;
                record->m_nActFrame = 1;
                record->m_nTotalFrame = 10;
                record->m_nSpeed = 96;
                record->m_nDir = dir * 32;
                npc.Active();
            }
        }
    }

    [Fact]
    public void Turning_and_changing_action_make_nothing_anew_and_show_the_frames_of_fresh_copies()
    {
        var crowd = new Crowd(this);
        // The first sweep may allocate what later ones reuse, so only the second is measured.
        crowd.Sweep();
        // The names are copied out now because the second sweep overwrites Shown.
        string[] fresh = Array.ConvertAll(crowd.Shown, sprite => sprite!.Name);

        // The counter covers this thread alone, so work on other threads does not disturb the
        // result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        crowd.Sweep();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(fresh, Array.ConvertAll(crowd.Shown, sprite => sprite!.Name));
        Assert.Contains("run2.1", fresh);
        // A name such as run2.1 ends in direction, dot and frame. Dropping three characters leaves
        // the action, and the third from the end is the direction digit; this holds while both
        // numbers have one digit.
        Assert.Equal(["run", "stand"], fresh.Select(name => name[..^3]).Distinct().Order());
        // Eight directions were posed but five are stored, the others being shown with borrowed
        // frames.
        Assert.Equal(5, fresh.Select(name => name[^3]).Distinct().Count());
    }

    [Fact]
    public void Changing_only_the_mantle_rebuilds_only_the_mantle()
    {
        var npc = Player();
        Dress(npc);
        Built(npc);
        var body = npc._FeaturePartList[(int)Part.body];
        Dress(npc, mantle: 3);
        Built(npc);
        // Identity is compared, not equality: a rebuilt body would be a new animator object.
        Assert.Same(body, npc._FeaturePartList[(int)Part.body]);
        Assert.NotNull(npc._FeaturePartList[(int)Part.mantle]);
    }

    [Fact]
    public void A_weapon_of_another_action_group_rebuilds_every_part()
    {
        var npc = Player();
        Dress(npc);
        Built(npc);
        Dress(npc, weapon: 2);
        _rig.Step();
        // After the step the current part list is already empty and all three part sets are
        // awaited again, although helm and armor kept their ids.
        Assert.Null(npc._FeaturePartList[(int)Part.body]);
        Assert.Equal(3, npc.PartInitFlagMap.Count);
    }

    /// <summary>The layers under the look's root that reach the screen: active, enabled and with a frame.</summary>
    private static int Drawn(Npc npc)
    {
        // Counts the direct children of the root rather than the entries of _FeaturePartList,
        // because layers kept from a previous look are no longer in that list but are still on
        // screen.
        int drawn = 0;
        var root = npc.m_FeatureRoot!;
        for (int i = 0; i < root.ChildCount; i++)
        {
            var layer = root.GetChild(i).SceneObject;
            if (layer.ActiveInHierarchy && layer.GetComponent<SpriteRenderer>() is { Enabled: true, Sprite: not null })
            {
                drawn++;
            }
        }

        return drawn;
    }

    [Fact]
    public void The_previous_look_stays_drawn_and_acted_until_a_full_rebuild_completes()
    {
        var npc = Player();
        Dress(npc);
        Built(npc);
        // Seven is 2 layers from the helm, 3 from the armor and 2 from the weapon.
        Assert.Equal(7, Drawn(npc));

        Dress(npc, weapon: 2, horse: 0);
        _rig.Step();
        Assert.Equal(NpcRepresentState.Creating, npc.GetRepresentState(NpcRepresentMask.Feature));
        Assert.Equal(7, Drawn(npc));
        // The kept layers follow the actions: these test parts have no frames of dying.
        npc.DoAction(GameDefine.NpcAction.Die, true);
        // Zero shows that the old layers still take part in actions; had they merely been left
        // standing, seven would remain.
        Assert.Equal(0, Drawn(npc));

        npc.DoAction(GameDefine.NpcAction.FightStand, true);
        npc.OnPartArrived(RepPart.helm, Set(2), null);
        npc.OnPartArrived(RepPart.armor, Set(3), null);
        // With two of three sets delivered, the seven drawn layers are still the old ones.
        Assert.Equal(7, Drawn(npc));
        npc.OnPartArrived(RepPart.weapon, Set(2), null);
        Assert.Equal(NpcRepresentState.Ready, npc.GetRepresentState(NpcRepresentMask.Feature));
        // Seven and not fourteen: the old layers go when the new ones appear.
        Assert.Equal(7, Drawn(npc));
        Assert.Equal(7, npc._FeaturePartObjMap.Count);
    }

    [Fact]
    public void A_changed_part_stays_drawn_until_its_replacement_arrives()
    {
        var npc = Player();
        Dress(npc, mantle: 3);
        Built(npc);
        Dress(npc, mantle: 4);
        _rig.Step();
        // The list has already let the old mantle go, while the count of 8, seven layers and the
        // mantle, shows it is still drawn.
        Assert.Null(npc._FeaturePartList[(int)Part.mantle]);
        Assert.Equal(8, Drawn(npc));
        npc.OnPartArrived(RepPart.mantle, OnePart(), null);
        // It would be 9 if the old mantle were kept beside its replacement.
        Assert.Equal(8, Drawn(npc));
        Assert.NotNull(npc._FeaturePartList[(int)Part.mantle]);
    }

    [Fact]
    public void An_npc_hidden_during_a_rebuild_draws_no_previous_look()
    {
        var npc = _rig.Create(5, kind: 1, look: WorldRig.PlayerLook);
        npc.bRepresent = true;
        npc._hasNpcFrame = true;
        Dress(npc);
        Built(npc);
        Dress(npc, weapon: 2);
        _rig.Step();
        Assert.Equal(7, Drawn(npc));
        // Hiding must also reach the kept layers, which the part list no longer names.
        npc.bRepresent = false;
        _rig.Step();
        Assert.Equal(0, Drawn(npc));
    }

    [Fact]
    public void The_same_look_again_rebuilds_nothing()
    {
        var npc = Player();
        Dress(npc);
        Built(npc);
        var body = npc._FeaturePartList[(int)Part.body];
        Dress(npc);
        _rig.Step();
        Assert.Same(body, npc._FeaturePartList[(int)Part.body]);
        // With neither a current nor a waiting change, the repeated request has been dropped
        // rather than queued.
        Assert.Null(npc._CurrentChangingFeature);
        Assert.Null(npc._WaitingChangeFeature);
    }

    [Fact]
    public void A_part_that_fails_to_load_counts_as_arrived_without_layers()
    {
        var npc = Player();
        Dress(npc);
        _rig.Step();
        // Null stands for a failed load. The armor then arrives as a single NpcAsset where a set
        // is expected and likewise gives no layers, yet both count towards completion.
        npc.OnPartArrived(RepPart.helm, null, null);
        npc.OnPartArrived(RepPart.armor, OnePart(), null);
        npc.OnPartArrived(RepPart.weapon, Set(2), null);
        NoShadow(npc);
        Assert.Equal(NpcRepresentState.Ready, npc.GetRepresentState(NpcRepresentMask.Feature));
        Assert.Null(npc._FeaturePartList[(int)Part.head]);
        Assert.Null(npc._FeaturePartList[(int)Part.body]);
        // The one usable set still gives its layers, so a failure costs only its own part.
        Assert.NotNull(npc._FeaturePartList[(int)Part.right_weapon]);

        // The next look is built as usual.
        Dress(npc, mantle: 3);
        _rig.Step();
        Assert.Equal(NpcRepresentState.Creating, npc.GetRepresentState(NpcRepresentMask.Feature));
    }

    [Fact]
    public void A_look_requested_while_another_is_built_waits_and_only_the_newest_is_built_next()
    {
        var npc = Player();
        Dress(npc);
        _rig.Step();
        Dress(npc, mantle: 3);
        Dress(npc, mantle: 4);
        Dress(npc, mantle: 5);
        _rig.Step();
        // The build under way keeps its own parameters, with mantle 0. There is a single waiting
        // slot, so the requests for 3 and 4 are overwritten by 5.
        Assert.Equal(0, npc._CurrentChangingFeature!.GetPartID(RepPart.mantle));
        Assert.Equal(5, npc._WaitingChangeFeature!.GetPartID(RepPart.mantle));
    }

    [Fact]
    public void A_hidden_npc_keeps_a_newer_waiting_look_over_its_old_one()
    {
        var npc = _rig.Create(5, kind: 1, look: WorldRig.PlayerLook);
        npc.bRepresent = true;
        npc._hasNpcFrame = true;
        Dress(npc);
        Built(npc);
        // Hidden before any step, so mantle 3 is still waiting when the look is taken down.
        Dress(npc, mantle: 3);
        npc.bRepresent = false;
        _rig.Step();
        Assert.Equal(NpcRepresentState.None, npc.GetRepresentState(NpcRepresentMask.Feature));
        // The old look is forgotten here. Had it been put back into the waiting slot, the slot
        // would hold mantle 0 instead of 3.
        Assert.Null(npc._FeatureParam);
        Assert.Equal(3, npc._WaitingChangeFeature!.GetPartID(RepPart.mantle));
    }

    [Fact]
    public void A_hidden_npc_builds_its_old_look_again_when_shown()
    {
        var npc = _rig.Create(5, kind: 1, look: WorldRig.PlayerLook);
        npc.bRepresent = true;
        npc._hasNpcFrame = true;
        Dress(npc, mantle: 3);
        Built(npc);
        // Nothing is waiting this time, so the look being taken down is the one that must come
        // back.
        npc.bRepresent = false;
        _rig.Step();
        npc.bRepresent = true;
        _rig.Step();
        // Showing the Npc starts a real build that waits for its parts again, rather than making
        // old layers visible.
        Assert.Equal(NpcRepresentState.Creating, npc.GetRepresentState(NpcRepresentMask.Feature));
        Assert.Equal(3, npc._CurrentChangingFeature!.GetPartID(RepPart.mantle));
    }

    [Fact]
    public void A_monster_look_is_its_row_s_one_asset_as_the_body()
    {
        var npc = _rig.Create(7);
        npc.bRepresent = true;
        npc._hasNpcFrame = true;
        npc.NpcChangeFeature(WorldRig.MonsterLook, 0, 0, 0, 0, 0, 0, 0, 0, 0);
        _rig.Step();
        // For a monster the look number itself, the first argument, becomes the id of the armor
        // part although the armor argument is 0.
        Assert.Equal(WorldRig.MonsterLook, npc._CurrentChangingFeature!.GetPartID(RepPart.armor));
        Assert.Contains("Monster/wolf/wolf.asset", NpcResourceModule.Instance.NpcResRequest[7].Keys);
        // One NpcAsset is enough here; the same type delivered as a player's armor gives no body.
        npc.OnPartArrived(RepPart.armor, OnePart(), null);
        Assert.NotNull(npc._FeaturePartList[(int)Part.body]);
        NpcManager.RemoveNpc(7);
        // Requests are kept by Npc id and must go with the Npc, so that none are left under an id
        // that no longer exists.
        Assert.False(NpcResourceModule.Instance.NpcResRequest.ContainsKey(7));
    }

    [Fact]
    public void A_look_without_parts_is_ready_at_once()
    {
        var npc = Player();
        // All part ids are 0, so there is no arrival that could complete the build; the step
        // itself has to.
        npc.NpcChangeFeature(1, 0, 0, 0, 0, 0, 0, 0, 0, 0);
        _rig.Step();
        Assert.Equal(NpcRepresentState.Ready, npc.GetRepresentState(NpcRepresentMask.Feature));
        Assert.Empty(npc._FeaturePartObjMap);
    }

    /// <summary>
    /// Rank does not follow the number: 1 stands above 3, and 3 above 2. An active value of 0 means
    /// that no tint is set.
    /// </summary>
    [Theory]
    [InlineData(2, 3, true, 3)] // tint 2 active, 3 outranks it
    [InlineData(3, 2, false, 3)] // 2 does not replace 3
    [InlineData(1, 3, false, 1)] // nothing replaces 1
    [InlineData(0, 2, true, 2)]
    public void A_tint_is_replaced_only_by_one_of_higher_rank(int active, int requested, bool applied, int after)
    {
        RepresentSetting.m_DicColorSet = new() { [1] = new Color(1, 0, 0), [2] = new Color(0, 1, 0), [3] = new Color(0, 0, 1) };
        var npc = Player();
        Dress(npc);
        Built(npc);
        if (active != 0)
        {
            npc.SetFeatureColor(active);
        }

        npc.SetFeatureColor(requested);
        Assert.Equal(after, npc._CurrentColorID);
        var colour = npc._FeaturePartList[(int)Part.body]!.GetRenderer()!.Color;
        // The three colours differ, so the body matches the requested one only if that tint was
        // applied. For 1 then 3 it stays red and the match fails as expected.
        Assert.Equal(applied, colour == RepresentSetting.GetColorSet(requested));
    }

    [Fact]
    public void Clearing_a_tint_that_is_not_active_changes_nothing()
    {
        var npc = Player();
        npc.SetFeatureColor(3);
        // A reset names the tint it ends. Clearing 2 while 3 is active must leave 3 alone, so one
        // effect's end cannot cancel another's tint.
        npc.ResetFeatureColor(2);
        Assert.Equal(3, npc._CurrentColorID);
        npc.ResetFeatureColor(3);
        Assert.Equal(0, npc._CurrentColorID);
    }

    [Fact]
    public void A_rebuilt_look_carries_the_active_tint()
    {
        RepresentSetting.m_DicColorSet = new() { [1] = new Color(1, 0, 0) };
        var npc = Player();
        Dress(npc);
        Built(npc);
        npc.SetFeatureColor(1);
        // The other weapon forces a full rebuild, so the body checked below is a new layer that
        // was never tinted directly.
        Dress(npc, weapon: 2);
        Built(npc);
        Assert.Equal(new Color(1, 0, 0), npc._FeaturePartList[(int)Part.body]!.GetRenderer()!.Color);
    }

    [Fact]
    public void Facing_up_with_a_pendant_the_mantle_is_drawn_over_the_head_where_the_later_of_them_stands()
    {
        var dict = new Dictionary<Part, NpcAnimator>();
        foreach (var part in new[] { Part.head, Part.body, Part.mantle, Part.horse_front, Part.horse_back, Part.horse_front_effect })
        {
            var animator = new SceneObject(part.ToString()).AddComponent<NpcAnimator>();
            dict[part] = animator;
        }

        // The head is listed first and would get 0. With hasGuaJian it moves to just before the
        // mantle, the later of the two, giving horse_front 0, body 1, head 2, mantle 3 and
        // horse_back 4.
        Part[] orders = [Part.head, Part.horse_front, Part.body, Part.mantle, Part.horse_back];
        PlayerFeatureData.RawModifyFeaturePartOrder(dict, GameDefine.Direction.Top, hasGuaJian: true, orders);
        int Order(Part part) => dict[part].GetRenderer()!.SortingOrder;
        // The horse's front effect is absent from the list and still gets a place, 5, after the
        // five listed parts.
        Assert.Equal([0, 1, 2, 3, 4, 5],
            new[] { Order(Part.horse_front), Order(Part.body), Order(Part.head), Order(Part.mantle), Order(Part.horse_back),
                Order(Part.horse_front_effect), });
    }
}
