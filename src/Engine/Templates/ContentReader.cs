/*
 * Turns parsed JSON nodes into a tree of scene objects by recursive descent: ReadTree starts it,
 * and ReadObject builds one object and calls itself for the children. An object begins as a
 * template copy or a blank, then takes its name, flags, pose, components and children from the
 * node, so what the node says overrides the template. A fault is added to Errors and reading goes
 * on, so one pass can report several; look at Errors before using the result. References left
 * pending are resolved once, after the whole tree is built.
 */
namespace Vamtquist.Engine.Content;

/// <summary>
/// Builds objects from content JSON: object trees (outside every scene, never active) for templates and scenes,
/// and data assets. Every fault is collected with its place; the caller decides whether to throw.
/// </summary>
internal sealed partial class ContentReader(string file, ContentReadOptions options)
{
    /// <summary>
    /// ReadObject reports a key outside this list, and the match is case-sensitive. A new object
    /// key needs an entry here as well as the code that reads it.
    /// </summary>
    private static readonly string[] ObjectKeys =
        ["name", "active", "tag", "layer", "position", "rotation", "scale", "components", "children", "template"];

    private readonly List<PendingReference> _pending = [];

    public string File { get; } = file;

    public List<ContentError> Errors { get; } = [];

    /// <summary>Every asset that the content refers to, so that the asset holding it keeps them in use.</summary>
    public List<Asset> ReferencedAssets { get; } = [];

    /// <summary>
    /// Only records the fault and returns, so the calling method must itself skip the value or
    /// carry on with a harmless one.
    /// </summary>
    public void Fail(JsonNode node, string message) =>
        Errors.Add(new ContentError(File, node.Path, node.Line, message));

    /// <summary>Reads one object node and its descendants into a tree outside every scene.</summary>
    public SceneObject ReadTree(JsonNode node)
    {
        var root = ReadObject(node, null);
        // Must follow the full read: only now does an object written later in the file exist for
        // an earlier reference to find.
        ResolvePending(root);
        return root;
    }

    private SceneObject ReadObject(JsonNode node, Transform? parent)
    {
        if (node.Kind != JsonKind.Object)
        {
            Fail(node, $"An object must be a JSON object, not {node.Describe()}.");
            // A blank object stands in for the bad node, so callers need no null check.
            return Place(new SceneObject("", scene: null), parent);
        }

        foreach (var (key, value) in node.Members)
        {
            if (Array.IndexOf(ObjectKeys, key) < 0)
            {
                Fail(value, $"Unknown key \"{key}\" of an object.");
            }
        }

        // A template that cannot be read also falls back to a blank object, and the rest of the
        // node is still checked.
        var item = Place(ReadTemplateInstance(node) ?? new SceneObject("", scene: null), parent);
        if (node["name"] is { } name)
        {
            item.Name = ReadText(name);
        }

        ReadObjectFlags(node, item);
        ReadPose(node, item.Transform);
        if (node["components"] is { } components)
        {
            // Components that an entry may claim instead of adding one: those a template brought, and those
            // that a required-component rule added.
            var claimable = new List<Component>(item.ComponentList.Count);
            // Index 0 is passed over as the transform, which AttachComponent handles apart from
            // this list.
            for (int i = 1; i < item.ComponentList.Count; i++)
            {
                claimable.Add(item.ComponentList[i]);
            }

            foreach (var component in ItemsOf(components))
            {
                ReadComponent(component, item, claimable);
            }
        }

        if (node["children"] is { } children)
        {
            foreach (var child in ItemsOf(children))
            {
                // The transform is fetched anew here because a component entry may have replaced
                // it.
                ReadObject(child, item.Transform);
            }
        }

        return item;
    }

    /// <summary>A copy of the template that an object node names under "template", or null.</summary>
    private SceneObject? ReadTemplateInstance(JsonNode node)
    {
        if (node["template"] is not { } reference)
        {
            return null;
        }

        if (ReadAsset(reference, typeof(Template)) is Template template)
        {
            // Cloned because the node's own settings are written onto the result and must not
            // reach the shared prototype.
            return ObjectCloner.Clone(template.Prototype);
        }

        return null;
    }

    private void ReadObjectFlags(JsonNode node, SceneObject item)
    {
        if (node["active"] is { } active)
        {
            item.SetActiveSelfQuietly(ReadBoolean(active));
        }

        if (node["tag"] is { } tag)
        {
            item.Tag = ReadText(tag);
        }

        if (node["layer"] is { } layer)
        {
            int number = layer.Kind == JsonKind.String ? Layers.NameToLayer(layer.Text) : (int)layer.Number;
            // The kind test matters for a value such as true: its Number is 0, which would
            // otherwise pass as layer 0.
            if (number is < 0 or >= Layers.Count || (layer.Kind != JsonKind.String && layer.Kind != JsonKind.Number))
            {
                Fail(layer, $"Unknown layer {(layer.Kind == JsonKind.String ? layer.Text : layer.NumberText)}.");
            }
            else
            {
                item.Layer = number;
            }
        }
    }

    private void ReadPose(JsonNode node, Transform transform)
    {
        // A key that is absent, or does not read as a Vector3, leaves that part of the pose as the
        // template or blank object had it.
        if (node["position"] is { } position && ReadValue(position, typeof(Vector3)) is Vector3 p)
        {
            transform.LocalPosition = p;
        }

        if (node["rotation"] is { } rotation && ReadValue(rotation, typeof(Vector3)) is Vector3 r)
        {
            transform.LocalEulerAngles = r;
        }

        if (node["scale"] is { } scale && ReadValue(scale, typeof(Vector3)) is Vector3 s)
        {
            transform.LocalScale = s;
        }
    }

    private void ReadComponent(JsonNode node, SceneObject item, List<Component> claimable)
    {
        if (node.Kind != JsonKind.Object || node["type"] is not { Kind: JsonKind.String } typeNode)
        {
            Fail(node, "A component must be an object with a \"type\".");
            return;
        }

        // Find also gives null for an abstract type or a short name that several content types
        // share, so those are reported as unknown too.
        var type = ContentTypes.Find(typeNode.Text, typeof(Component));
        if (type is null)
        {
            Fail(typeNode, $"Unknown component type \"{typeNode.Text}\".");
            return;
        }

        var component = AttachComponent(item, type, claimable);
        // Members are applied in written order, so of a field written twice the last value stays,
        // whereas the indexer used for object keys takes the first.
        foreach (var (key, value) in node.Members)
        {
            if (key == "type")
            {
                continue;
            }

            if (key == "enabled")
            {
                component.Enabled = ReadBoolean(value);
                continue;
            }

            var member = SerializedMember.FindSettable(type, key, out bool isExtra);
            if (member is null)
            {
                Fail(value, $"{type.Name} has no field \"{key}\".");
                continue;
            }

            ReadMember(value, component, member);
            // ObjectCloner copies serialized members by itself; a property outside them has to be
            // recorded or template instances would lose it.
            if (isExtra)
            {
                ContentSetProperties.Record(component, member);
            }
        }
    }

    /// <summary>An unclaimed component of exactly that type, or a new one; no life-cycle call runs.</summary>
    private static Component AttachComponent(SceneObject item, Type type, List<Component> claimable)
    {
        // A transform is swapped rather than added, so an object keeps a single one.
        if (typeof(Transform).IsAssignableFrom(type))
        {
            return item.Transform.GetType() == type ? item.Transform : item.ReplaceTransform(type);
        }

        for (int i = 0; i < claimable.Count; i++)
        {
            if (claimable[i].GetType() == type)
            {
                var claimed = claimable[i];
                // Each component can be claimed once: if a template brought one A, a first entry
                // of type A changes it and a second adds another.
                claimable.RemoveAt(i);
                return claimed;
            }
        }

        // Creating a component may also append the ones it requires. If the count goes from 2 to
        // 4, indexes 2 and 3 are checked and the one not asked for becomes claimable, so a later
        // entry sets it up instead of adding a duplicate.
        int before = item.ComponentList.Count;
        var component = item.CreateComponent(type);
        for (int i = before; i < item.ComponentList.Count; i++)
        {
            if (item.ComponentList[i] != component)
            {
                claimable.Add(item.ComponentList[i]);
            }
        }

        return component;
    }

    private static SceneObject Place(SceneObject item, Transform? parent)
    {
        if (parent is not null)
        {
            item.Transform.Attach(parent);
        }

        return item;
    }

    /// <summary>
    /// Not an iterator, so the fault is recorded at the call itself; the empty result makes the
    /// caller's loop do nothing.
    /// </summary>
    private IEnumerable<JsonNode> ItemsOf(JsonNode node)
    {
        if (node.Kind != JsonKind.Array)
        {
            Fail(node, $"Expected a list, not {node.Describe()}.");
            return [];
        }

        return node.Items;
    }
}
