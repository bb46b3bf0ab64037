/*
 * SetPosition writes samples into a ring of eight, stamped with the current logic-frame time, and
 * Update reads them back once per drawn frame to fill m_fX, m_fY and m_fZ. m_nLastRecord counts on
 * without wrapping while m_nRecordCount stops at the ring's length; Slot turns such a running
 * number into an array index. Position is only as fresh as the last Update.
 */
namespace Vamtquist;

/// <summary>
/// The positions of the last eight logic frames of one NPC or missile, and the position they give for the display
/// time (the clock less the display delay), linearly between the two samples around it.
/// </summary>
public sealed class XPositionFrameBuffer
{
    public readonly XPositionFrameData[] m_FrameData = new XPositionFrameData[8];
    public int m_nLastRecord;
    public int m_nRecordCount;
    public float m_fX;
    public float m_fY;
    public float m_fZ;
    public int m_nBegin;
    public int m_nEnd;
    public int m_nIter;
    public int m_nIndex;
    public int m_nNext;
    public double m_lfTickCount;
    /// <summary>
    /// Slot wraps by this number, so it must stay between 1 and the length of m_FrameData.
    /// </summary>
    public int m_nMaxLen = 8;

    public Vector3 Position => new(m_fX, m_fY, m_fZ);

    /// <summary>
    /// Samples beyond the first keep their old values, but a record count of zero keeps Update from
    /// reading them.
    /// </summary>
    public void Reset()
    {
        m_nLastRecord = 0;
        m_nRecordCount = 0;
        ref XPositionFrameData first = ref m_FrameData[0];
        first.m_lfTickCount = 0;
        first.m_fX = 0;
        first.m_fY = 0;
        first.m_fZ = 0;
    }

    public void SetPosition(float fX, float fY, float fZ, bool bForce)
    {
        if (m_nRecordCount < m_nMaxLen)
        {
            m_nRecordCount++;
        }

        ref XPositionFrameData slot = ref m_FrameData[Slot(m_nLastRecord)];
        slot.m_lfTickCount = FrameInterpolation.m_slfFrameTickCount;
        slot.m_fX = fX;
        slot.m_fY = fY;
        slot.m_fZ = fZ;
        slot.m_bForce = bForce;
        m_nLastRecord++;
    }

    public void Update()
    {
        double t = FrameInterpolation.GetTickCount() - FrameInterpolation.m_fDelayTick;
        m_lfTickCount = t;
        if (m_nRecordCount == 0)
        {
            Set(0, 0, 0);
            return;
        }

        // Running numbers of the oldest and newest samples: after 10 records the count is 8, so
        // they are 2 and 9, held in slots 2 and 1.
        m_nBegin = m_nLastRecord - m_nRecordCount;
        m_nEnd = m_nLastRecord - 1;
        if (m_nRecordCount == 1)
        {
            m_nIndex = m_nNext = m_nBegin;
            Show(m_FrameData[Slot(m_nBegin)]);
            return;
        }

        bool bracketed = false;
        for (m_nIter = m_nBegin; m_nIter < m_nEnd; m_nIter++)
        {
            if (Stamp(m_nIter) <= t && t < Stamp(m_nIter + 1))
            {
                bracketed = true;
                break;
            }
        }

        // Without a surrounding pair the newest pair is selected, so both numbers still name
        // recorded samples.
        m_nIndex = bracketed ? m_nIter : m_nEnd - 1;
        m_nNext = m_nIndex + 1;
        ref XPositionFrameData first = ref m_FrameData[Slot(m_nIndex)];
        if (first.m_bForce)
        {
            Show(first);
            return;
        }

        if (!bracketed)
        {
            // Outside the recorded span the nearest end is held; nothing is extrapolated.
            Show(t < Stamp(m_nBegin) ? m_FrameData[Slot(m_nBegin)] : m_FrameData[Slot(m_nEnd)]);
            return;
        }

        ref XPositionFrameData next = ref m_FrameData[Slot(m_nNext)];
        double d = next.m_lfTickCount - first.m_lfTickCount;
        // Stamps this close would make the division below meaningless, so the later sample is
        // shown.
        if (d < 0.001f)
        {
            Show(next);
            return;
        }

        // With stamps 1000 and 1060 and t at 1030, f is 0.5, so X going from 2 to 4 shows 3.
        double f = (t - first.m_lfTickCount) / d;
        Set((float)(first.m_fX + ((double)(next.m_fX - first.m_fX) * f)),
            (float)(first.m_fY + ((double)(next.m_fY - first.m_fY) * f)),
            (float)(first.m_fZ + ((double)(next.m_fZ - first.m_fZ) * f)));
    }

    /// <summary>
    /// The second modulo keeps negative numbers in range: -1 gives 7 for a length of 8.
    /// </summary>
    private int Slot(int position) => ((position % m_nMaxLen) + m_nMaxLen) % m_nMaxLen;

    private double Stamp(int position) => m_FrameData[Slot(position)].m_lfTickCount;

    private void Show(in XPositionFrameData sample) => Set(sample.m_fX, sample.m_fY, sample.m_fZ);

    private void Set(float x, float y, float z)
    {
        m_fX = x;
        m_fY = y;
        m_fZ = z;
    }
}
