using System.Runtime.InteropServices;

namespace Vamtquist;

/// <summary>
/// The 49-byte record one NPC shares with the core: written by the core, copied by the shell once a logic frame.
/// Packed without padding, little-endian.
/// </summary>
[StructLayout(LayoutKind.Explicit, Size = Size, Pack = 1)]
public struct NpcRepresentData
{
    public const int Size = 49;

    [FieldOffset(0)] public byte m_byActId;
    [FieldOffset(1)] public int m_nActFrame;
    [FieldOffset(5)] public int m_nTotalFrame;
    [FieldOffset(9)] public int m_nX;
    [FieldOffset(13)] public int m_nY;
    [FieldOffset(17)] public int m_nZ;
    [FieldOffset(21)] public int m_nDir;
    [FieldOffset(25)] public long m_nCurHP;
    [FieldOffset(33)] public long m_nMaxHP;
    [FieldOffset(41)] public byte m_byDoing;
    [FieldOffset(42)] public byte m_byBloodType;
    [FieldOffset(43)] public byte m_byNameType;
    [FieldOffset(44)] public byte m_byCaptain;
    [FieldOffset(45)] public int m_nSpeed;
}
