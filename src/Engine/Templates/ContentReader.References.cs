/*
 * Handles what content names instead of holding: assets by path, listeners of events, and objects
 * or components of the same tree. Assets are looked up at once through the options. References
 * inside the tree may point at objects not built yet, so they wait in _pending, each with a
 * callback that sets its target. ResolvePending must therefore run after the whole tree exists; it
 * takes the entries in the order they were queued and empties the list.
 */
namespace Vamtquist.Engine.Content;

internal sealed partial class ContentReader
{
    /// <summary>
    /// The asset at the path that the node holds, through the options; null (and a fault) if there is none.
    /// </summary>
    private Asset? ReadAsset(JsonNode node, Type type)
    {
        if (node.Kind != JsonKind.String)
        {
            Fail(node, $"An asset is named by its path, not by {node.Describe()}.");
            return null;
        }

        string path = node.Text;
        // ResolveAsset wins when both options are set, so AssetExists is asked only when nothing
        // can be loaded.
        if (options.ResolveAsset is { } resolve)
        {
            var asset = resolve(path, type);
            if (asset is null || !type.IsInstanceOfType(asset))
            {
                Fail(node, $"No {type.Name} at \"{path}\".");
                return null;
            }

            ReferencedAssets.Add(asset);
            return asset;
        }

        // An asset that exists gives null here too, but without a fault; TryRead tells the two
        // apart by options.IsChecking.
        if (options.AssetExists is { } exists && exists(path, type))
        {
            return null;
        }

        Fail(node, $"No {type.Name} at \"{path}\".");
        return null;
    }

    /// <summary>
    /// Reads stored listeners: [{ "target": "path", "component": "Type", "method": "Name", "argument": 3 }].
    /// </summary>
    private void ReadListeners(JsonNode node, ComponentEvent componentEvent)
    {
        foreach (var entry in ItemsOf(node))
        {
            if (entry.Kind != JsonKind.Object || entry["method"] is not { Kind: JsonKind.String } method)
            {
                Fail(entry, "A listener must be an object with a \"method\".");
                continue;
            }

            var listener = new StoredListener { Method = method.Text };
            foreach (var (key, value) in entry.Members)
            {
                switch (key)
                {
                    case "method":
                    case "component":
                        break;
                    case "target":
                        var componentName = entry["component"];
                        // The component is looked up on the entry, not remembered from the loop,
                        // so "component" may stand before or after "target". EngineObject as the
                        // type lets the target be either the object or one of its components.
                        _pending.Add(new PendingReference(value, typeof(EngineObject), found => listener.Target = found,
                            ComponentName: componentName?.Text));
                        break;
                    case "argument":
                        // A number stays an int when its text parses as one, otherwise it becomes
                        // a float: 3 gives the int 3, while 3.0 and 3.5 give floats. Null, lists
                        // and objects give no argument.
                        listener.Argument = value.Kind switch
                        {
                            JsonKind.String => value.Text,
                            JsonKind.Boolean => value.Boolean,
                            JsonKind.Number when int.TryParse(value.NumberText, out int whole) => whole,
                            JsonKind.Number => (float)value.Number,
                            _ => null,
                        };
                        break;
                    default:
                        Fail(value, $"Unknown key \"{key}\" of a listener.");
                        break;
                }
            }

            componentEvent.StoredListeners.Add(listener);
        }
    }

    /// <summary>Sets every reference to an object or component of the tree, now that the whole tree exists.</summary>
    private void ResolvePending(SceneObject root)
    {
        foreach (var pending in _pending)
        {
            // Such an entry has no path to look up; its callback ignores the argument and only
            // copies a finished list into its array.
            if (pending.IsCopyOnly)
            {
                pending.Assign(null);
                continue;
            }

            // When nothing is found the callback is not run, so the target keeps the value it had.
            if (Resolve(root, pending) is { } found)
            {
                pending.Assign(found);
            }
        }

        _pending.Clear();
    }

    /// <summary>
    /// Finds the object by path, then the component on it. "Body/Head#Camera" splits into the path
    /// "Body/Head" and the component "Camera"; without a '#' the component name comes from the
    /// entry, which only listeners fill in.
    /// </summary>
    private EngineObject? Resolve(SceneObject root, PendingReference pending)
    {
        string text = pending.Node.Text;
        int hash = text.IndexOf('#');
        string path = hash < 0 ? text : text[..hash];
        string? componentName = hash < 0 ? pending.ComponentName : text[(hash + 1)..];
        // A wholly empty text means no reference and is no fault. "#Camera" also has an empty
        // path, but it goes on and looks on the root.
        if (path.Length == 0 && hash < 0 && pending.ComponentName is null)
        {
            return null;
        }

        var item = path is "" or "." ? root.Transform : root.Transform.Find(path);
        if (item is null)
        {
            Fail(pending.Node, $"No object \"{path}\" in the tree.");
            return null;
        }

        var wanted = pending.Type;
        if (componentName is not null)
        {
            // typeof(void) marks a name that was not found. A known component must also fit the
            // member, or the callback would set a value of the wrong type.
            wanted = ContentTypes.Find(componentName, typeof(Component)) ?? typeof(void);
            if (wanted == typeof(void) || !pending.Type.IsAssignableFrom(wanted))
            {
                Fail(pending.Node, $"Unknown component type \"{componentName}\" for this reference.");
                return null;
            }
        }

        // With no component named, a listener's target ends here and gets the object itself.
        if (wanted == typeof(SceneObject) || wanted == typeof(EngineObject))
        {
            return item.SceneObject;
        }

        if (item.SceneObject.GetComponent(wanted) is { } component)
        {
            return component;
        }

        Fail(pending.Node, $"\"{path}\" has no {wanted.Name}.");
        return null;
    }

    /// <summary>A reference inside the tree waiting for the tree to be complete.</summary>
    private sealed record PendingReference(
        JsonNode Node, Type Type, Action<EngineObject?> Assign, bool IsCopyOnly = false, string? ComponentName = null);
}
