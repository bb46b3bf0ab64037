namespace Vamtquist;

/// <summary>The drag-to-aim control's view of the aiming object under the own player.</summary>
internal sealed class SkillCasterIndicator(SkillCaster caster) : ISkillAimIndicator
{
    private static SkillCasterIndicator? s_current;

    /// <summary>The indicator over the live aiming object; none while the world has none.</summary>
    public static ISkillAimIndicator? Current()
    {
        SkillCaster? caster = SkillCaster.Instance;
        if (caster is null || caster.SceneObject.IsDestroyed)
        {
            return null;
        }

        if (s_current?._caster != caster)
        {
            s_current = new SkillCasterIndicator(caster);
        }

        return s_current;
    }

    private readonly SkillCaster _caster = caster;

    public void SetCasterType(int type) => _caster.SetCasterType((SkillCaster.SkillCasterType)type);

    public void SetTargetPos(int npcId) => _caster.SetTargetPos(npcId);

    public void SetDir(float degrees) => _caster.SetDir(degrees);

    public void SetAoe(float xRate, float yRate) => _caster.SetAoe(xRate, yRate);

    public void SetMaxRange(float range) => _caster.SetMaxRange(range);

    public Vector3 GetAoePos() => _caster.GetAoePos();

    public float GetDir() => _caster.GetDir();

    public void SetVisible(bool visible) => _caster.SceneObject.SetActive(visible);
}
