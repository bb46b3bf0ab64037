using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>One NPC look: its asset, shadow, overlay heights, size, talk range and touch collider.</summary>
[LuaExport]
public sealed class NpcResTemplate
{
    public const float fRideOffset = 0.4f;
    public const int nRideLogicOffset = 640;

    public static readonly Vector3 _BodyEffectRidePos = new(0, fRideOffset, 0);

    public int m_nResId = -1;
    public string m_szResFile = "";
    public string m_szShadowResFile = "";
    public Vector3 m_HeadTextPos;
    public Vector3 m_HeadTextRidePos = new(0, fRideOffset, 0);
    public float m_fHeadTextScale;
    public Vector3 m_BloodBarPos;
    public Vector3 m_BloodBarRidePos = new(0, fRideOffset, 0);
    public float m_fSelectEffectScale;
    public float m_fDialogRadius = 1;
    public float m_fScale = 1;
    public int m_ShowBoxCollider;
    public float m_fBoxColliderSizeX = 0.6f;
    public float m_fBoxColliderSizeY = 1;
    public float m_fBoxColliderPosX;
    public float m_fBoxColliderPosY = 0.4f;

    /// <summary>Actions this look plays in place of others; none when the look replaces nothing.</summary>
    public Dictionary<GameDefine.NpcAction, GameDefine.NpcAction>? m_ReplaceAction;
}
