/*
 * Carries the state of one schedule between a timer and the heap. Order goes by handle, the
 * absolute due time in seconds, but equality goes by timerId, so two records due at the same
 * moment compare as 0 and are still different.
 */
namespace Vamtquist;

/// <summary>One schedule of a timer in the heap, ordered by when it is due.</summary>
public sealed class KTimerData : IComparable<KTimerData>
{
    public long timerId;
    public double handle;
    public double dueTime;
    public double period;
    public long repeatTimes;
    public KTimer timer = null!;
    public bool validate;
    public bool timeouting;

    public int CompareTo(KTimerData? other)
    {
        if (other is null)
        {
            return 1;
        }

        if (handle > other.handle)
        {
            return 1;
        }

        return handle < other.handle ? -1 : 0;
    }

    public override bool Equals(object? obj) => obj is KTimerData other && other.timerId == timerId;

    public override int GetHashCode() => (int)(timerId % 2147483647);
}
