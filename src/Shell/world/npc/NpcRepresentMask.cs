namespace Vamtquist;

/// <summary>The pieces of representation an NPC should have; the code that builds each piece tracks its state.</summary>
[Flags]
public enum NpcRepresentMask
{
    Feature = 1,
    Shadow = 2,
    BloodBar = 4,
    HeadText = 8,
    FlyText = 16,
    BodyEffect = 32,
    FootEffect = 64,
    Sound = 128,
    Collider = 256,
    Arrow = 512,
    FightRange = 1024,
    LockRange = 2048,
    SkillCaster = 4096,
}
