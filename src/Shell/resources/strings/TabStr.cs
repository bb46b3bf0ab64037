namespace Vamtquist;

/// <summary>
/// Shared string tables: large generated tables store small integers into one table of texts ("Idx", "Str").
/// </summary>
public static partial class TabStr
{
    /// <summary>The column titles of a string table.</summary>
    public static class Def
    {
        public const string IDX = "Idx";
        public const string STR = "Str";
    }
}
