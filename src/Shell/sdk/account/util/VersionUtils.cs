/*
 * CompareVersions turns both texts into number arrays through ParseVersion and lets the first
 * differing piece decide, giving -1, 0 or 1. Pieces compare as numbers, not as text, so "1.10"
 * ranks above "1.9".
 */
using System.Globalization;

namespace ZorvSDK3;

/// <summary>Dotted version numbers compared piece by piece, missing pieces counting as 0.</summary>
public static class VersionUtils
{
    public static int CompareVersions(string versionA, string versionB)
    {
        try
        {
            int[] a = ParseVersion(versionA);
            int[] b = ParseVersion(versionB);
            for (int i = 0; i < Math.Max(a.Length, b.Length); i++)
            {
                // The shorter version is padded with zeros, which makes "1.2" equal to "1.2.0".
                int left = i < a.Length ? a[i] : 0;
                int right = i < b.Length ? b[i] : 0;
                if (left != right)
                {
                    return left < right ? -1 : 1;
                }
            }

            return 0;
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            ZorvLog.Error("Fail to CompareVersions, versionA = " + versionA + ", versionB = " + versionB, exception);
            return 0;
        }
    }

    /// <summary>Each piece between dots as a decimal number, 0 where it is none.</summary>
    public static int[] ParseVersion(string? version)
    {
        // No pieces at all, so an empty or null version compares equal to "0".
        if (string.IsNullOrEmpty(version))
        {
            return [];
        }

        string[] pieces = version.Split('.');
        int[] numbers = new int[pieces.Length];
        for (int i = 0; i < pieces.Length; i++)
        {
            // A leading sign is accepted, but spaces are not. Pieces with letters or beyond the
            // int range become 0: "1.2b.3" gives 1, 0, 3.
            numbers[i] = int.TryParse(pieces[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) ? n : 0;
        }

        return numbers;
    }
}
