/*
 * Writes the scene and single objects as hand-built JSON for a driver. "getHierarchy" walks the
 * transforms from their roots and notes each object it writes by instance id; "getInspector"
 * answers only for ids in that note, so a hierarchy request has to come first. The notes are
 * static, so they outlive a request and are shared by all runners until the next hierarchy request
 * clears them.
 */
using System.Collections;
using System.Reflection;
using System.Text;

namespace Vamtquist.AutoTest;

public sealed partial class OvrikRuner
{
    /// <summary>The objects the last scene dump wrote, and the components the inspector wrote, by instance id.</summary>
    internal static class GameRunTimeDataSet
    {
        /// <summary>
        /// Entries stay after their object is destroyed, so a reader has to check IsDestroyed
        /// itself, as GetInspector does.
        /// </summary>
        public static readonly Dictionary<int, SceneObject> Objects = [];
        public static readonly Dictionary<int, Component> Components = [];
    }

    /// <summary>
    /// Compared with the lower-cased property name, so entries must be lower case. Fields are not
    /// checked against it.
    /// </summary>
    private static readonly string[] HiddenProperties = ["mesh", "material", "materials"];

    private void RegisterDumps(MsgParser table)
    {
        table.addMsgHandler("getHierarchy", _ => Guard(GetHierarchy));
        table.addMsgHandler("getInspector", a => Guard(() => GetInspector(a[1])));
    }

    private static string GetHierarchy()
    {
        // Both maps are emptied before the walk, so ids from an earlier dump stop resolving unless
        // the object is met again.
        GameRunTimeDataSet.Objects.Clear();
        GameRunTimeDataSet.Components.Clear();
        var transforms = new List<Transform>();
        SceneObject.FindComponents(transforms);
        var json = new StringBuilder("{\"objs\":{\"id\":\"root\",\"name\":\"root\",\"children\":[");
        bool first = true;
        foreach (var t in transforms)
        {
            // Only parentless transforms start a tree. AppendNode reaches the others by recursion,
            // and without this test a child would be written a second time at the top.
            if (t.Parent is null)
            {
                json.Append(first ? "" : ",");
                first = false;
                AppendNode(json, t);
            }
        }

        return json.Append("]}}").ToString();
    }

    /// <summary>
    /// Writes a node and, by recursion, its subtree. A leaf has no "children" key: A (id 12) with
    /// one child B (id 13) gives {"id":12,"name":"A","children":[{"id":13,"name":"B"}]}.
    /// </summary>
    private static void AppendNode(StringBuilder json, Transform node)
    {
        var item = node.SceneObject;
        GameRunTimeDataSet.Objects.TryAdd(item.InstanceId, item);
        json.Append("{\"id\":").Append(Id(item)).Append(",\"name\":");
        AutoJson.WriteString(json, item.Name);
        if (node.ChildCount > 0)
        {
            json.Append(",\"children\":[");
            for (int i = 0; i < node.ChildCount; i++)
            {
                json.Append(i > 0 ? "," : "");
                AppendNode(json, node.GetChild(i));
            }

            json.Append(']');
        }

        json.Append('}');
    }

    private static string GetInspector(string id)
    {
        // A non-decimal id throws in the parse. An object created since the last dump is not in
        // the map and so counts as not found, like a destroyed one.
        if (!GameRunTimeDataSet.Objects.TryGetValue(int.Parse(id, System.Globalization.CultureInfo.InvariantCulture), out var item)
            || item.IsDestroyed)
        {
            throw new NotFoundException();
        }

        var json = new StringBuilder("{\"name\":");
        AutoJson.WriteString(json, item.Name);
        // "enabled" is the state in the hierarchy, so an object under an inactive parent reads
        // false.
        json.Append(",\"id\":").Append(Id(item)).Append(",\"enabled\":").Append(item.ActiveInHierarchy ? "true" : "false");
        json.Append(",\"tag\":");
        AutoJson.WriteString(json, item.Tag);
        json.Append(",\"layer\":");
        AutoJson.WriteString(json, Layers.LayerToName(item.Layer));
        json.Append(",\"components\":[");
        var components = new List<Component>();
        item.GetComponents(components);
        for (int i = 0; i < components.Count; i++)
        {
            json.Append(i > 0 ? "," : "");
            AppendComponent(json, components[i]);
        }

        return json.Append("]}").ToString();
    }

    private static void AppendComponent(StringBuilder json, Component component)
    {
        GameRunTimeDataSet.Components.TryAdd(component.InstanceId, component);
        var type = component.GetType();
        json.Append("{\"id\":").Append(Id(component)).Append(",\"type\":");
        AutoJson.WriteString(json, type.FullName);
        // Looked up by reflection on the concrete type; a component without a readable bool
        // Enabled gets no "enabled" key.
        if (type.GetProperty("Enabled") is { CanRead: true } enabled && enabled.GetValue(component) is bool on)
        {
            json.Append(",\"enabled\":").Append(on ? "true" : "false");
        }

        json.Append(",\"properties\":[");
        // Counts across both loops, so the first field gets its comma when properties came before
        // it.
        int written = 0;
        // A getter that throws ends the listing for this component only: members already written
        // stay, the remaining ones are skipped, and the brackets are still closed below.
        try
        {
            foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
            {
                // Properties need a public getter and setter, so read-only ones are left out; an
                // indexer could not be read without arguments.
                if (property is { GetMethod.IsPublic: true, SetMethod.IsPublic: true } && property.GetIndexParameters().Length == 0
                    && Array.IndexOf(HiddenProperties, property.Name.ToLowerInvariant()) < 0)
                {
                    AppendMember(json, property.Name, property.GetValue(component), skipCollections: true, ref written);
                }
            }

            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                AppendMember(json, field.Name, field.GetValue(component), skipCollections: false, ref written);
            }
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, "inspector of " + type.FullName);
        }

        json.Append("]}");
    }

    private static void AppendMember(StringBuilder json, string name, object? value, bool skipCollections, ref int written)
    {
        // Returns before the counter moves, so a skipped member leaves no stray comma. A string is
        // itself enumerable and needs the exception.
        if (value is null || (skipCollections && value is IEnumerable && value is not string))
        {
            return;
        }

        json.Append(written++ > 0 ? "," : "").Append("{\"name\":");
        AutoJson.WriteString(json, name);
        json.Append(",\"type\":");
        AutoJson.WriteString(json, value.GetType().FullName);
        json.Append(",\"value\":");
        // The value goes out as text whatever its type, so a float 1.5 becomes "1.5" under any
        // system culture.
        AutoJson.WriteString(json, Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture));
        json.Append('}');
    }
}
