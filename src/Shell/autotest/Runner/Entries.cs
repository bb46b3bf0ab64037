/*
 * Covers both directions of JSON for the commands. An instance gathers flat entries and prints
 * them as an array through AutoJson.Map, while the static methods read a flat object into a list
 * of pairs and look up or replace members there. Pairs are held in lists, which keep the members
 * in order.
 */
using System.Text;
using System.Text.Json;

namespace Vamtquist.AutoTest;

/// <summary>Builds the replies that are arrays of flat entries, and reads the object argument of a request.</summary>
internal sealed class Entries
{
    private readonly List<List<KeyValuePair<string, string>>> _items = [];

    public Entries Add(params ReadOnlySpan<(string Key, string Value)> members)
    {
        var entry = new List<KeyValuePair<string, string>>(members.Length);
        foreach (var (key, value) in members)
        {
            entry.Add(new(key, value));
        }

        _items.Add(entry);
        return this;
    }

    /// <summary>
    /// No entries give "[]"; a single Add(("path", "a")) gives [{"path":"a"}].
    /// </summary>
    public override string ToString()
    {
        var json = new StringBuilder("[");
        for (int i = 0; i < _items.Count; i++)
        {
            json.Append(i > 0 ? "," : "").Append(AutoJson.Map(_items[i]));
        }

        return json.Append(']').ToString();
    }

    /// <summary>The object argument: a JSON object whose members are all strings, in their order.</summary>
    public static List<KeyValuePair<string, string>> ReadObject(string json)
    {
        using var document = JsonDocument.Parse(json);
        var map = new List<KeyValuePair<string, string>>();
        foreach (var member in document.RootElement.EnumerateObject())
        {
            // A number, boolean, object or array makes GetString throw, and a JSON null becomes
            // the FormatException, so no value in the map is null.
            map.Add(new(member.Name, member.Value.GetString() ?? throw new FormatException(member.Name + " is null")));
        }

        return map;
    }

    /// <summary>
    /// Null means that the key is absent; of duplicates, which ReadObject keeps, the first wins.
    /// </summary>
    public static string? Get(List<KeyValuePair<string, string>> map, string key)
    {
        foreach (var pair in map)
        {
            if (pair.Key == key)
            {
                return pair.Value;
            }
        }

        return null;
    }

    /// <summary>
    /// Overwrites in place, so a key keeps its first position; a new key goes to the end.
    /// </summary>
    public static void Set(List<KeyValuePair<string, string>> map, string key, string value)
    {
        for (int i = 0; i < map.Count; i++)
        {
            if (map[i].Key == key)
            {
                map[i] = new(key, value);
                return;
            }
        }

        map.Add(new(key, value));
    }
}
