namespace Vamtquist;

/// <summary>How an NPC's life bar is styled; bosses and special NPCs are shown at any distance.</summary>
public enum BloodStyle
{
    blood_style_normal = 1,
    blood_style_boss = 2,
    blood_style_none = 3,
    blood_style_special = 4,
}
