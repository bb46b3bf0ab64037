namespace Vamtquist.Engine;

/// <summary>
/// The sorting layers, back to front. A layer's id is its place in this list, so id 0 is "Default"; names are
/// matched exactly first, then ignoring case.
/// </summary>
public static class SortingLayers
{
    public const string DefaultName = "Default";

    private static readonly string[] _names = [DefaultName, "NpcShadow", "EffectFoot", "BuildinObj", "Missile", "Effect", "UI"];

    public static int Count => _names.Length;

    public static IReadOnlyList<string> Names => _names;

    /// <summary>The id of the named layer, or -1 when there is none.</summary>
    public static int NameToId(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return -1;
        }

        int exact = Array.IndexOf(_names, name);
        if (exact >= 0)
        {
            return exact;
        }

        for (int i = 0; i < _names.Length; i++)
        {
            if (string.Equals(_names[i], name, StringComparison.OrdinalIgnoreCase))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The layer's name; empty for an unknown id.</summary>
    public static string IdToName(int id) => IsValid(id) ? _names[id] : "";

    public static bool IsValid(int id) => (uint)id < (uint)_names.Length;

    /// <summary>Where the layer sorts: higher values draw later, in front.</summary>
    public static int GetLayerValue(int id) => IsValid(id) ? id : 0;
}
