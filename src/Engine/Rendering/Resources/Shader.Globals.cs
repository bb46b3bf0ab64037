/*
 * Keeps the tables shared by all shaders: property names with their ids, the global inputs and the
 * global keywords. Materials and property blocks turn names into ids here, so one id means the
 * same input in every sheet. Changing a global keyword raises GlobalKeywordVersion, which
 * Material.ResolveVariant compares with the version it last used.
 */
using Vamtquist.Engine.Rendering;

namespace Vamtquist.Engine;

/// <summary>Property ids and the inputs that every shader sees unless its material sets its own.</summary>
public sealed partial class Shader
{
    private static readonly Dictionary<string, int> _ids = new(StringComparer.Ordinal);
    /// <summary>
    /// Indexed by id, the reverse of _ids; both are read and extended under the lock on _ids.
    /// </summary>
    private static readonly List<string> _names = [];
    private static readonly List<string> _globalKeywords = [];

    internal static readonly PropertySheet Globals = new();

    /// <summary>Bumped whenever a global keyword changes, so that materials pick their variant again.</summary>
    internal static int GlobalKeywordVersion { get; private set; }

    internal static IReadOnlyList<string> GlobalKeywords => _globalKeywords;

    /// <summary>A number for a property name, the same for the whole run; cheaper than the name in a frame.</summary>
    public static int PropertyToId(string name)
    {
        lock (_ids)
        {
            if (!_ids.TryGetValue(name, out int id))
            {
                // The next id is the current count, so the first name gets 0, the second 1.
                // Reading an input by name also registers it.
                id = _names.Count;
                _names.Add(name);
                _ids.Add(name, id);
            }

            return id;
        }
    }

    internal static string IdToName(int id)
    {
        lock (_ids)
        {
            // Throws for an id that PropertyToId hasn't handed out.
            return _names[id];
        }
    }

    public static void SetGlobalFloat(string name, float value) => SetGlobalFloat(PropertyToId(name), value);

    public static void SetGlobalFloat(int id, float value) => Globals.Set(id, PropertyKind.Float, new Vector4(value, 0, 0, 0));

    public static void SetGlobalInt(string name, int value) => Globals.Set(PropertyToId(name), PropertyKind.Int, new Vector4(value, 0, 0, 0));

    public static void SetGlobalVector(string name, Vector4 value) => SetGlobalVector(PropertyToId(name), value);

    public static void SetGlobalVector(int id, Vector4 value) => Globals.Set(id, PropertyKind.Vector, value);

    public static void SetGlobalMatrix(string name, Matrix4x4 value) => SetGlobalMatrix(PropertyToId(name), value);

    public static void SetGlobalMatrix(int id, in Matrix4x4 value) => Globals.SetMatrix(id, value);

    public static float GetGlobalFloat(string name) =>
        Globals.TryGet(PropertyToId(name), out var entry) ? entry.Value.X : 0f;

    public static Vector4 GetGlobalVector(string name) =>
        Globals.TryGet(PropertyToId(name), out var entry) ? entry.Value : Vector4.Zero;

    /// <summary>
    /// Unset gives the identity, so multiplying by it changes nothing, whereas unset floats and
    /// vectors read as zero.
    /// </summary>
    public static Matrix4x4 GetGlobalMatrix(string name) =>
        Globals.TryGet(PropertyToId(name), out var entry) ? entry.Matrix : Matrix4x4.Identity;

    public static void EnableKeyword(string keyword)
    {
        // A keyword already present changes neither the list nor the version, which spares every
        // material a needless resolve.
        if (!_globalKeywords.Contains(keyword))
        {
            _globalKeywords.Add(keyword);
            _globalKeywords.Sort(StringComparer.Ordinal);
            GlobalKeywordVersion++;
        }
    }

    public static void DisableKeyword(string keyword)
    {
        // Remove reports whether the keyword was there, so the version moves only on a real
        // change; the remaining order is kept.
        if (_globalKeywords.Remove(keyword))
        {
            GlobalKeywordVersion++;
        }
    }

    public static bool IsKeywordEnabled(string keyword) => _globalKeywords.Contains(keyword);
}
