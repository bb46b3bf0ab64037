namespace Vamtquist;

/// <summary>
/// The aiming indicator drawn under the own player, as the drag-to-aim control drives it; the world presentation
/// provides it through <see cref="ManualSkillCaster.Indicator"/>, by default over <see cref="SkillCaster.Instance"/>.
/// </summary>
public interface ISkillAimIndicator
{
    void SetCasterType(int type);

    void SetTargetPos(int npcId);

    /// <summary>Degrees counterclockwise from the right.</summary>
    void SetDir(float degrees);

    /// <summary>The area point as fractions of the range, each in -1..1.</summary>
    void SetAoe(float xRate, float yRate);

    void SetMaxRange(float range);

    /// <summary>The area point in world units.</summary>
    Vector3 GetAoePos();

    float GetDir();

    void SetVisible(bool visible);
}
