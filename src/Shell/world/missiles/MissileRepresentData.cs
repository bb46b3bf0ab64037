using System.Runtime.InteropServices;

namespace Vamtquist;

/// <summary>The 32-byte record a missile shares with the core: eight little-endian int32, written by the core.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1, Size = 32)]
public struct MissileRepresentData
{
    public int m_nX;
    public int m_nY;
    public int m_nMissileState;
    public int m_nZ;
    public int m_nDstX;
    public int m_nDstY;
    public int m_nDstZ;
    public int m_nDir;
}
