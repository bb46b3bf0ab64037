/*
 * Checks the aiming overlay of a skill: which pointer a caster type shows, how directions and
 * ranges become angles, scales and positions, and who owns the ring's material. MakeCaster builds
 * an active caster with bare child transforms, while MakeRingCaster also gives the range child a
 * MeshRenderer and takes the material to copy. PresentationRig supplies the world and the NPCs and
 * is disposed after each test case.
 */
using Vamtquist.Engine;
using CasterType = Vamtquist.SkillCaster.SkillCasterType;

namespace Vamtquist.Tests.world.aiming;

public sealed class SkillCasterTests : IDisposable
{
    private readonly PresentationRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private static SkillCaster MakeCaster()
    {
        var root = new SceneObject("caster");
        var caster = root.AddComponent<SkillCaster>();
        caster.castRange = Child(root, "Range");
        caster.dirPointer = Child(root, "Dir");
        caster.aoePointer = Child(root, "Aoe");
        return caster;
    }

    private static Transform Child(SceneObject root, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(root.Transform, false);
        return child.Transform;
    }

    [Fact]
    public void The_drag_to_aim_control_drives_the_live_caster_and_none_once_it_is_gone()
    {
        SkillCaster caster = MakeCaster();
        ISkillAimIndicator indicator = ManualSkillCaster.Indicator()!;
        indicator.SetCasterType((int)CasterType.castingaoe);
        indicator.SetVisible(false);

        Assert.Equal(CasterType.castingaoe, caster.type);
        Assert.True(caster.aoePointer!.SceneObject.ActiveSelf);
        Assert.False(caster.SceneObject.ActiveSelf);
        // Destruction happens within this call, so the lookup on the next line already finds no
        // caster.
        caster.SceneObject.DestroyImmediate();
        Assert.Null(ManualSkillCaster.Indicator());
    }

    [Theory]
    [InlineData(CasterType.castingaoe, false, true)]
    [InlineData(CasterType.castingdir, true, false)]
    [InlineData(CasterType.target, false, false)]
    public void Each_type_shows_its_own_pointer(CasterType type, bool dir, bool aoe)
    {
        SkillCaster caster = MakeCaster();
        caster.SetCasterType(type);

        Assert.Equal(dir, caster.dirPointer!.SceneObject.ActiveSelf);
        Assert.Equal(aoe, caster.aoePointer!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The angle is direction * 365 / 256: 64 gives 23360 / 256 = 91.25, and 255 gives
    /// 363.57421875, which is left above 360 and not wrapped.
    /// </summary>
    [Theory]
    [InlineData(64, 91.25f)]
    [InlineData(255, 363.57421875f)]
    public void Without_a_target_the_pointer_follows_the_players_direction_at_365_to_a_turn(int logicDir, float angle)
    {
        Npc me = PresentationRig.AddNpc(1, kind: 1, me: true);
        me._LogicDir = logicDir;
        SkillCaster caster = MakeCaster();

        // No NPC with id 99 is added here, so the aim falls back to the direction of NPC 1, the
        // own player.
        caster.SetTargetPos(99);

        Assert.Equal(angle, caster.dirRot.Z, 3);
    }

    /// <summary>
    /// Angles run counter-clockwise from +X and are kept positive, so straight down is 270 and not
    /// -90.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 90)]
    [InlineData(0, -1, 270)]
    [InlineData(-1, 0, 180)]
    [InlineData(1, 0, 0)]
    public void A_target_is_aimed_at_by_its_screen_angle(float dx, float dy, float angle) =>
        Assert.Equal(angle, SkillCaster.AngleTo(Vector3.Zero, new Vector3(dx, dy, 0)), 3);

    [Fact]
    public void The_range_ring_is_twice_the_range_and_the_area_pointer_moves_by_rates_of_it()
    {
        SkillCaster caster = MakeCaster();
        // Range 3 scales the ring to its diameter, 6. The rates then place the area pointer at 0.5
        // * 3 = 1.5 and -1 * 3 = -3.
        caster.SetMaxRange(3);
        caster.SetAoe(0.5f, -1);
        _rig.Step(10, 0.02);

        Assert.Equal(new Vector3(6, 6, 1), caster.castRange!.LocalScale);
        Assert.Equal(1.5f, caster.aoePointer!.LocalPosition.X, 3);
        Assert.Equal(-3f, caster.aoePointer.LocalPosition.Y, 3);
    }

    [Fact]
    public void Each_ring_draws_a_quad_with_its_own_copy_of_the_material_and_its_own_range()
    {
        var shared = new Material(Material.DefaultSprite) { Name = "ring" };
        SkillCaster first = MakeRingCaster(shared);
        SkillCaster second = MakeRingCaster(shared);

        // The material gets the range times 100, so 2 becomes 200 and 5 becomes 500. On one shared
        // material the second call would overwrite the first ring's value.
        first.SetMaxRange(2);
        second.SetMaxRange(5);

        Material firstCopy = first.castRangeRender!.SharedMaterial;
        Assert.NotSame(shared, firstCopy);
        Assert.Equal(200f, firstCopy.GetFloat("_Range"));
        Assert.Equal(500f, second.castRangeRender!.SharedMaterial.GetFloat("_Range"));
        Assert.Equal(4, first.castRangeRender.Mesh!.Vertices.Length);

        // The copy belongs to its caster and goes with it; the source has to outlive it because
        // other rings are made from it.
        first.SceneObject.DestroyImmediate();
        Assert.True(firstCopy.IsDestroyed);
        Assert.False(shared.IsDestroyed);
    }

    [Fact]
    public void A_ring_without_a_material_leaves_the_default_one_alone()
    {
        SkillCaster caster = MakeRingCaster(null);
        caster.SetMaxRange(2);

        caster.SceneObject.DestroyImmediate();

        Assert.False(Material.DefaultSprite.IsDestroyed);
    }

    private static SkillCaster MakeRingCaster(Material? ring)
    {
        var root = new SceneObject("caster");
        // The root stays inactive until the material, the range child and its MeshRenderer are in
        // place, so whatever runs on activation finds them set.
        root.SetActive(false);
        var caster = root.AddComponent<SkillCaster>();
        caster.rangeMtrl = ring;
        caster.castRange = Child(root, "Range");
        caster.castRange.SceneObject.AddComponent<MeshRenderer>();
        root.SetActive(true);
        return caster;
    }
}
