/*
 * Turns the root node of a data asset or scene file into live objects. ReadDataAsset settles the
 * concrete type, creates the instance, fills it key by key, and then refuses the tree references
 * its members queued in _pending, because there is no tree to find them in. ReadSceneRoots hands
 * each root to ReadTree and collects the results. Faults go to Fail and reading carries on where
 * it can, so one pass may report several.
 */
namespace Vamtquist.Engine.Content;

internal sealed partial class ContentReader
{
    /// <summary>Reads a data asset of the type its "type" key names, or of <paramref name="fallback"/>.</summary>
    public DataAsset? ReadDataAsset(JsonNode node, Type? fallback)
    {
        if (node.Kind != JsonKind.Object)
        {
            Fail(node, $"A data asset must be a JSON object, not {node.Describe()}.");
            return null;
        }

        var type = fallback;
        if (node["type"] is { } typeNode)
        {
            // The name may narrow the fallback but not leave it: a class that does not derive from
            // the fallback is refused just as an unknown name is.
            type = typeNode.Kind == JsonKind.String ? ContentTypes.Find(typeNode.Text, typeof(DataAsset)) : null;
            if (type is null || (fallback is not null && !fallback.IsAssignableFrom(type)))
            {
                Fail(typeNode, $"Unknown data asset type \"{typeNode.Text}\".");
                return null;
            }
        }

        if (type is null || type.IsAbstract || !typeof(DataAsset).IsAssignableFrom(type))
        {
            Fail(node, "A data asset needs a \"type\" naming its class.");
            return null;
        }

        // Creation accepts a non-public parameterless constructor as well.
        var asset = (DataAsset)Activator.CreateInstance(type, nonPublic: true)!;
        foreach (var (key, value) in node.Members)
        {
            // Already used above to choose the class; without the skip it would be looked up as a
            // field.
            if (key == "type")
            {
                continue;
            }

            if (SerializedMember.FindSettable(type, key, out _) is { } member)
            {
                ReadMember(value, asset, member);
            }
            else
            {
                Fail(value, $"{type.Name} has no field \"{key}\".");
            }
        }

        foreach (var pending in _pending)
        {
            Fail(pending.Node, "A data asset cannot refer to scene objects.");
        }

        // An entry left here would be resolved against the next tree this reader builds.
        _pending.Clear();
        return asset;
    }

    /// <summary>Reads a scene: { "name": "Main", "roots": [ objects ] }; each root becomes a tree of its own.</summary>
    public List<SceneObject> ReadSceneRoots(JsonNode node, out string name)
    {
        name = "";
        var roots = new List<SceneObject>();
        if (node.Kind != JsonKind.Object)
        {
            Fail(node, $"A scene must be a JSON object, not {node.Describe()}.");
            return roots;
        }

        foreach (var (key, value) in node.Members)
        {
            switch (key)
            {
                case "name":
                    name = ReadText(value);
                    break;
                case "roots":
                    foreach (var root in ItemsOf(value))
                    {
                        roots.Add(ReadTree(root));
                    }

                    break;
                default:
                    Fail(value, $"Unknown key \"{key}\" of a scene.");
                    break;
            }
        }

        return roots;
    }
}
