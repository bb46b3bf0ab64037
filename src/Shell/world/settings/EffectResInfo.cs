namespace Vamtquist;

/// <summary>One effect resource: its file, speed, slot on the NPC, missile direction rule, order and looping.</summary>
public sealed class EffectResInfo
{
    public EffectResFileInfo resInfo = new();
    public float fAniSpeed;
    public int nSlot;
    public MissileDef.DirectionAdjust nAdjustMissileDir;
    public int nOrder;
    public bool bLoop;
}
