using System.Text.Json;
using System.Text.Json.Nodes;
using Vamtquist.ContentBuilder.Building;

namespace Vamtquist.ContentBuilder.Importers.Maps;

/// <summary>
/// A hand-written map description (<c>*.map.json</c>): the map's size in regions and its building objects in logic
/// coordinates. It builds into the map's scene, whose root "scene" carries the building data of the draw order.
/// </summary>
internal sealed class MapDescription
{
    public const string Suffix = ".map.json";

    private static readonly JsonDocumentOptions _options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public required string Name { get; init; }

    public required int Width { get; init; }

    public required int Height { get; init; }

    public required List<MapObject> Objects { get; init; }

    /// <summary>Blocked areas: polygons of logic points, y up. The walkable area is the map less these.</summary>
    public List<(int X, int Y)[]> Obstacles { get; init; } = [];

    /// <summary>The sprite tiled over the ground, one tile a half region wide and a region high; none for bare.</summary>
    public string? Ground { get; init; }

    /// <summary>Further roots of the scene, copied as they are.</summary>
    public required JsonArray Roots { get; init; }

    public static bool IsDescription(string path) => path.EndsWith(Suffix, StringComparison.OrdinalIgnoreCase);

    /// <summary>The scene asset's name: <c>town.map.json</c> builds <c>town.scene</c>.</summary>
    public static string ScenePath(string path) => path[..^Suffix.Length] + ".scene";

    /// <summary>The obstacle grid built beside the scene: <c>town.scene</c> has <c>town_obstacle.bytes</c>.</summary>
    public static string ObstaclePath(string scenePath) => scenePath[..^".scene".Length] + "_obstacle.bytes";

    /// <summary>The minimap picture built beside the scene: <c>town_minimap.png</c>.</summary>
    public static string MinimapPath(string scenePath) => scenePath[..^".scene".Length] + "_minimap.png";

    public static MapDescription Read(string file)
    {
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(File.ReadAllBytes(file), documentOptions: _options);
        }
        catch (JsonException exception)
        {
            throw new BuildError(file, "", $"it is not valid JSON: {exception.Message}");
        }

        if (root is not JsonObject map)
        {
            throw new BuildError(file, "$", "a map description is a JSON object");
        }

        var reader = new MapReader(file);
        reader.OnlyKeys(map, "$", "name", "regions", "objects", "obstacles", "ground", "roots");
        (int width, int height) = reader.Pair(map["regions"], "$.regions");
        if (width < 1 || height < 1 || width > 255 || height > 255)
        {
            throw new BuildError(file, "$.regions", "a map has 1 to 255 regions on each axis");
        }

        var objects = new List<MapObject>();
        if (map["objects"] is JsonArray list)
        {
            for (int i = 0; i < list.Count; i++)
            {
                objects.Add(reader.Object(list[i], $"$.objects[{i}]", width, height));
            }
        }

        reader.CheckIds(objects);
        var obstacles = new List<(int X, int Y)[]>();
        if (map["obstacles"] is JsonArray polygons)
        {
            for (int i = 0; i < polygons.Count; i++)
            {
                obstacles.Add(reader.Polygon(polygons[i], $"$.obstacles[{i}]"));
            }
        }

        return new MapDescription
        {
            Obstacles = obstacles,
            Ground = map["ground"]?.GetValue<string>(),
            Name = map["name"]?.GetValue<string>() ?? Path.GetFileName(file)[..^Suffix.Length],
            Width = width,
            Height = height,
            Objects = objects,
            Roots = map["roots"]?.DeepClone() as JsonArray ?? [],
        };
    }
}
