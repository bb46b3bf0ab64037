/*
 * Builds input actions from JSON, runs them as a group and keeps their rebound paths. FromJson
 * goes through ReadAction and Add, which gives each binding an id made from its action's name and
 * its position. Those ids tie saved overrides to bindings: SaveBindingOverridesAsJson writes them
 * and LoadBindingOverridesFromJson looks them up again, so an asset must be loaded before its
 * overrides. Enable must precede Update, since a disabled action ignores it.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vamtquist.Engine;

/// <summary>
/// A set of actions read from JSON, with the overrides of its binding paths. The forms are described in
/// docs/input.md: <c>{"actions":[{"name":"Move","type":"Vector2","bindings":[...]}]}</c> for the asset and
/// <c>{"bindings":[{"action":"Jump","id":"Jump:0","path":"&lt;Keyboard&gt;/k"}]}</c> for the overrides.
/// </summary>
public sealed class InputActionAsset
{
    public List<InputAction> Actions { get; } = [];

    /// <summary>Reads an asset; a malformed text raises <see cref="FormatException"/>.</summary>
    public static InputActionAsset FromJson(string json)
    {
        var asset = new InputActionAsset();
        try
        {
            JsonNode? root = JsonNode.Parse(json);
            // A missing "actions" member or a JSON null root gives an asset without actions, not
            // an error.
            foreach (JsonNode? node in root?["actions"]?.AsArray() ?? [])
            {
                asset.Actions.Add(ReadAction(node!));
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            // Wrong node kinds arrive as InvalidOperationException and unknown type names as
            // ArgumentException; callers see one exception type for both.
            throw new FormatException("input actions: " + e.Message, e);
        }

        return asset;
    }

    private static InputAction ReadAction(JsonNode node)
    {
        string name = (string?)node["name"] ?? "";
        // A missing type means Button, and case is ignored, so "vector2" works too.
        var type = Enum.Parse<InputActionType>((string?)node["type"] ?? "Button", ignoreCase: true);
        var action = new InputAction(name, type);
        foreach (JsonNode? binding in node["bindings"]?.AsArray() ?? [])
        {
            if (binding?["composite"] is { } composite)
            {
                // The head must come directly before its parts, because InputAction reads a
                // composite as the unbroken run of part bindings after it. A "2DVector" with four
                // parts, listed first in Move, takes Move:0 to Move:4, and the next binding is
                // Move:5.
                Add(action, (string?)composite ?? "", "", isComposite: true, isPart: false);
                foreach (KeyValuePair<string, JsonNode?> part in binding["parts"]?.AsObject() ?? [])
                {
                    Add(action, part.Key, (string?)part.Value ?? "", isComposite: false, isPart: true);
                }
            }
            else
            {
                Add(action, "", (string?)binding?["path"] ?? "", isComposite: false, isPart: false);
            }
        }

        return action;
    }

    /// <summary>
    /// The id uses the count before adding, so it equals the binding's index. Reordering bindings
    /// in the asset shifts the ids, and overrides saved earlier then reach other bindings.
    /// </summary>
    private static void Add(InputAction action, string name, string path, bool isComposite, bool isPart) =>
        action.Bindings.Add(new InputBinding
        {
            Id = action.Name + ":" + action.Bindings.Count.ToString(System.Globalization.CultureInfo.InvariantCulture),
            Action = action.Name,
            Name = name,
            Path = path,
            IsComposite = isComposite,
            IsPartOfComposite = isPart,
        });

    public InputAction? FindAction(string name)
    {
        foreach (InputAction action in Actions)
        {
            if (action.Name == name)
            {
                return action;
            }
        }

        return null;
    }

    public void Enable()
    {
        foreach (InputAction action in Actions)
        {
            action.Enable();
        }
    }

    /// <summary>
    /// An action in progress raises Canceled here, so handlers may run during this call.
    /// </summary>
    public void Disable()
    {
        foreach (InputAction action in Actions)
        {
            action.Disable();
        }
    }

    /// <summary>
    /// Actions run in list order and their handlers run inside the loop; a handler that adds to or
    /// removes from Actions makes the enumeration throw.
    /// </summary>
    public void Update()
    {
        foreach (InputAction action in Actions)
        {
            action.Update();
        }
    }

    /// <summary>The overridden bindings as JSON; an empty list when there are none.</summary>
    public string SaveBindingOverridesAsJson()
    {
        var list = new JsonArray();
        foreach (InputAction action in Actions)
        {
            foreach (InputBinding binding in action.Bindings)
            {
                // Only null means no override; an empty path is saved as one.
                if (binding.OverridePath is not null)
                {
                    list.Add(new JsonObject { ["action"] = binding.Action, ["id"] = binding.Id, ["path"] = binding.OverridePath });
                }
            }
        }

        return new JsonObject { ["bindings"] = list }.ToJsonString();
    }

    /// <summary>
    /// Replaces every override with those of the text; an empty text clears them. A malformed text raises
    /// <see cref="FormatException"/> and leaves no override, so the default bindings apply.
    /// </summary>
    public void LoadBindingOverridesFromJson(string json)
    {
        // Clearing comes first because the loop sets only the bindings it finds, so older
        // overrides would otherwise remain.
        RemoveAllBindingOverrides();
        if (string.IsNullOrWhiteSpace(json))
        {
            return;
        }

        try
        {
            foreach (JsonNode? node in JsonNode.Parse(json)?["bindings"]?.AsArray() ?? [])
            {
                string id = (string?)node?["id"] ?? "";
                string? path = (string?)node?["path"];
                // Entries with an unknown id or no path are skipped; when an id repeats, the last
                // entry wins.
                if (FindBinding(id) is { } binding && path is not null)
                {
                    binding.OverridePath = path;
                }
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            // Entries before the bad one have already been applied, so they are undone here.
            RemoveAllBindingOverrides();
            throw new FormatException("binding overrides: " + e.Message, e);
        }
    }

    public void RemoveAllBindingOverrides()
    {
        foreach (InputAction action in Actions)
        {
            foreach (InputBinding binding in action.Bindings)
            {
                binding.OverridePath = null;
            }
        }
    }

    /// <summary>
    /// Returns the first match in action order, so two actions sharing a name would share ids and
    /// only the first would be found.
    /// </summary>
    private InputBinding? FindBinding(string id)
    {
        foreach (InputAction action in Actions)
        {
            foreach (InputBinding binding in action.Bindings)
            {
                if (binding.Id == id)
                {
                    return binding;
                }
            }
        }

        return null;
    }
}
