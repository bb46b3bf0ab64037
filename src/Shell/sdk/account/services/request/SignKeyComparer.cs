namespace ZorvSDK3;

/// <summary>
/// The order of signed keys: letters compare without regard to case, and between keys that differ only in case
/// the lower-case one comes first. Ordinal underneath, so it needs no culture data.
/// </summary>
internal sealed class SignKeyComparer : IComparer<string>
{
    public static readonly SignKeyComparer Instance = new();

    public int Compare(string? x, string? y)
    {
        int folded = string.CompareOrdinal(x?.ToLowerInvariant(), y?.ToLowerInvariant());
        if (folded != 0)
        {
            return folded;
        }

        // Same letters: lower case first, so the ordinal order is reversed ('a' > 'A').
        return string.CompareOrdinal(y, x);
    }
}
