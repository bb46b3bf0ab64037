/*
 * Checks the JSON nodes of a map description and turns them into number pairs, building objects
 * and obstacle polygons. MapDescription.Read calls it part by part and passes each part's JSON
 * path, which goes into the BuildError when a check fails. The region size must be read first,
 * since Object needs it to bound positions, and CheckIds runs once the whole object list is there.
 */
using System.Text.Json.Nodes;
using Vamtquist.ContentBuilder.Building;

namespace Vamtquist.ContentBuilder.Importers.Maps;

/// <summary>Reads the parts of a map description, failing with the file and JSON path of a fault.</summary>
internal sealed class MapReader(string file)
{
    public void OnlyKeys(JsonObject node, string path, params string[] keys)
    {
        foreach (var (key, _) in node)
        {
            // The match is case-sensitive, so a misspelt optional key stops the build instead of
            // being silently ignored.
            if (Array.IndexOf(keys, key) < 0)
            {
                throw new BuildError(file, $"{path}.{key}", $"unknown key \"{key}\"");
            }
        }
    }

    public (int, int) Pair(JsonNode? node, string path)
    {
        if (node is JsonArray { Count: 2 } pair && Integer(pair[0]) is { } a && Integer(pair[1]) is { } b)
        {
            return (a, b);
        }

        throw new BuildError(file, path, "expected two whole numbers, [x, y]");
    }

    public MapObject Object(JsonNode? node, string path, int width, int height)
    {
        if (node is not JsonObject item)
        {
            throw new BuildError(file, path, "an object is a JSON object");
        }

        OnlyKeys(item, path, "id", "kind", "at", "from", "to", "sprite");
        // A missing kind becomes the empty string, which is not in Kinds, so it gets the same
        // error as an unknown one.
        string kind = item["kind"]?.GetValue<string>() ?? "";
        if (Array.IndexOf(MapObject.Kinds, kind) < 0)
        {
            throw new BuildError(file, $"{path}.kind", "the kind is \"point\", \"line\", \"tree\" or \"above\"");
        }

        if (Integer(item["id"]) is not { } id || id < 1)
        {
            throw new BuildError(file, $"{path}.id", "an object needs a whole-number id of 1 or more");
        }

        (int x1, int y1, int x2, int y2) = Points(item, path, kind);
        // The first point decides the object's region and cell, so it must lie inside; the second
        // is not bounded here. The far sides are exclusive: with a width of 2, x may be 0 to
        // 16383.
        if (x1 < 0 || y1 < 0 || x1 >= width * 8192 || y1 >= height * 8192)
        {
            throw new BuildError(file, path, "the object's first point lies outside the map");
        }

        string? sprite = item["sprite"]?.GetValue<string>();
        return new MapObject((uint)id, kind, x1, y1, x2, y2, sprite);
    }

    /// <summary>An obstacle: three or more [x, y] points of a simple polygon.</summary>
    public (int X, int Y)[] Polygon(JsonNode? node, string path)
    {
        if (node is not JsonArray { Count: >= 3 } points)
        {
            throw new BuildError(file, path, "an obstacle is a list of three or more [x, y] points");
        }

        var polygon = new (int X, int Y)[points.Count];
        for (int i = 0; i < points.Count; i++)
        {
            polygon[i] = Pair(points[i], $"{path}[{i}]");
        }

        return polygon;
    }

    public void CheckIds(List<MapObject> objects)
    {
        // Ids need to be unique only within a region, which comes from the first point: id 5 may
        // appear at x 8191 and again at x 8192.
        var seen = new HashSet<(int, int, uint)>();
        foreach (MapObject obj in objects)
        {
            if (!seen.Add((obj.RegionX, obj.RegionY, obj.Id)))
            {
                throw new BuildError(file, "$.objects", $"id {obj.Id} is used twice in region ({obj.RegionX}, {obj.RegionY})");
            }
        }
    }

    private (int, int, int, int) Points(JsonObject item, string path, string kind)
    {
        if (kind is "point" or "above")
        {
            (int x, int y) = Pair(item["at"], $"{path}.at");
            // Eight logic units are one origin unit in MapSceneWriter, so the second point lands
            // exactly one unit to the right (x 100 gives 12 and 13) and the slope is 0.
            return (x, y, x + 8, y);
        }

        (int x1, int y1) = Pair(item["from"], $"{path}.from");
        (int x2, int y2) = Pair(item["to"], $"{path}.to");
        // Trees pass through here as well as lines; equal x values are refused too.
        if (x2 <= x1)
        {
            throw new BuildError(file, $"{path}.to", "a line runs from left to right: \"to\" lies right of \"from\"");
        }

        return (x1, y1, x2, y2);
    }

    /// <summary>
    /// Fractions, strings and numbers beyond the int range give null, which callers report as an
    /// error at their own path.
    /// </summary>
    private static int? Integer(JsonNode? node) =>
        node is JsonValue value && value.TryGetValue(out int number) ? number : null;
}
