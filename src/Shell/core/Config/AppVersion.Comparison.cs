namespace Vamtquist;

// Order and equality by the four numbers, up to a limit.
public sealed partial class AppVersion
{
    public static bool operator ==(AppVersion? v1, AppVersion? v2) => v1 is null ? v2 is null : v1.Equals(v2);

    public static bool operator !=(AppVersion? v1, AppVersion? v2) => !(v1 == v2);

    public static bool operator <(AppVersion? v1, AppVersion? v2) =>
        (v1 ?? throw new ArgumentNullException(nameof(v1))).CompareTo(v2, 100) < 0;

    public static bool operator <=(AppVersion? v1, AppVersion? v2) =>
        (v1 ?? throw new ArgumentNullException(nameof(v1))).CompareTo(v2, 100) <= 0;

    public static bool operator >(AppVersion? v1, AppVersion? v2) => v2 < v1;

    public static bool operator >=(AppVersion? v1, AppVersion? v2) => v2 <= v1;

    public int CompareTo(object? other) => CompareTo(other, 100);

    /// <summary>-1, 0 or 1 by the first differing number among the first <paramref name="limitNumber"/>.</summary>
    public int CompareTo(object? other, int limitNumber)
    {
        if (other is not AppVersion version)
        {
            throw new ArgumentException("Arg_MustBeVersion");
        }

        List<uint> mine = GetVersionNumbers(limitNumber);
        List<uint> theirs = version.GetVersionNumbers(limitNumber);
        for (int i = 0; i < mine.Count; i++)
        {
            if (mine[i] != theirs[i])
            {
                return mine[i] < theirs[i] ? -1 : 1;
            }
        }

        return 0;
    }

    public override bool Equals(object? obj) =>
        ReferenceEquals(this, obj) || (obj is AppVersion other && CompareTo(other, 100) == 0);

    public override int GetHashCode() => HashCode.Combine(Major, Minor, Patch, Build);
}
