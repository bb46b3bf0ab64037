namespace Vamtquist;

/// <summary>One recorded position, in world units, stamped with the logic frame's time.</summary>
public struct XPositionFrameData
{
    public double m_lfTickCount;
    public float m_fX;
    public float m_fY;
    public float m_fZ;

    /// <summary>Show this sample as it is, without interpolating toward the next.</summary>
    public bool m_bForce;
}
