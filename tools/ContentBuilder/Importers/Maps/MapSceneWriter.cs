using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vamtquist.ContentBuilder.Importers.Maps;

/// <summary>
/// Writes the scene of a map description: the root "scene" with the building document and its regions, a region
/// object per region that holds objects, and an object per building object, placed at its first point.
/// </summary>
internal static class MapSceneWriter
{
    // Ground tiles beyond the map's sides, and beyond its top and bottom.
    private const int GroundMarginX = 2;

    private const int GroundMarginY = 1;

    private static readonly JsonSerializerOptions _fields = new() { IncludeFields = true };

    /// <summary>The scene's JSON; sceneName is its asset name, beside which the obstacle grid is built.</summary>
    public static string Write(MapDescription map, string sceneName)
    {
        var regions = new SortedDictionary<(int Y, int X), List<MapObject>>();
        foreach (MapObject obj in map.Objects)
        {
            var key = (obj.RegionY, obj.RegionX);
            if (!regions.TryGetValue(key, out List<MapObject>? list))
            {
                regions[key] = list = [];
            }

            list.Add(obj);
        }

        var regionObjects = new JsonArray();
        var regionList = new JsonArray();
        var regionIds = new JsonArray();
        foreach (((int y, int x), List<MapObject> objects) in regions)
        {
            string name = $"region_{x}_{y}";
            regionList.Add(name);
            regionIds.Add(SceneDef.FormatRegionIdByXY(x, y));
            regionObjects.Add(RegionObject(name, objects));
        }

        var represent = new JsonObject
        {
            ["type"] = nameof(SceneRepresent),
            [nameof(SceneRepresent.BuildinObjJson)] = JsonSerializer.Serialize(BuildingData(map, regions), _fields),
            [nameof(SceneRepresent.MapName)] = map.Name,
            [nameof(SceneRepresent.RegionList)] = regionList,
            [nameof(SceneRepresent.RegionIdList)] = regionIds,
        };
        (float[] vertices, int[] triangles) = new MapGeometry(map, sceneName).NavMesh();
        var components = new JsonArray { represent };
        if (map.Obstacles.Count > 0)
        {
            components.Add(new JsonObject
            {
                ["type"] = nameof(SceneObstacleFile),
                ["_Text"] = MapDescription.ObstaclePath(sceneName),
            });
        }

        components.Add(new JsonObject
        {
            ["type"] = nameof(NavMeshSurface),
            [nameof(NavMeshSurface.Vertices)] = Numbers(vertices),
            [nameof(NavMeshSurface.Triangles)] = Numbers(triangles),
        });
        var roots = new JsonArray
        {
            new JsonObject { ["name"] = "scene", ["components"] = components, ["children"] = regionObjects },
        };
        if (map.Ground is { } ground)
        {
            roots.Add(Ground(map, ground));
        }

        foreach (JsonNode? root in map.Roots)
        {
            roots.Add(root?.DeepClone());
        }

        return new JsonObject { ["name"] = map.Name, ["roots"] = roots }.ToJsonString();
    }

    /// <summary>Points first, then lines, trees and above objects, as the draw order reads them.</summary>
    private static MapJsonDataR BuildingData(MapDescription map, SortedDictionary<(int Y, int X), List<MapObject>> regions)
    {
        var data = new MapJsonDataR
        {
            MapName = map.Name,
            GameRect = new GameRect(0, map.Height - 1, map.Width - 1, 0),
            OriginRectLeft = 0,
            OriginRectBottom = map.Height - 1,
            Regions = [],
        };
        foreach (((int y, int x), List<MapObject> objects) in regions)
        {
            var infos = new List<BuildinObjInfoR>();
            var counts = new int[MapObject.Kinds.Length];
            for (int k = 0; k < MapObject.Kinds.Length; k++)
            {
                foreach (MapObject obj in objects)
                {
                    if (obj.Kind == MapObject.Kinds[k])
                    {
                        infos.Add(Info(data, obj));
                        counts[k]++;
                    }
                }
            }

            data.Regions.Add(new RegionDataR
            {
                X = x,
                Y = y,
                ObjData = new BuildinObjDataR
                {
                    Num = (uint)infos.Count,
                    PointNum = (ushort)counts[0],
                    LineNum = (ushort)counts[1],
                    TreeNum = (ushort)counts[2],
                    AboveNum = (ushort)counts[3],
                    ObjInfos = infos,
                },
            });
        }

        return data;
    }

    /// <summary>Points in origin units (8 logic units, Y downward); the intercept is the line's Y at origin X 0.</summary>
    private static BuildinObjInfoR Info(MapJsonDataR data, MapObject obj)
    {
        int x1 = OriginX(data, obj.X1), y1 = OriginY(data, obj.Y1);
        int x2 = OriginX(data, obj.X2), y2 = OriginY(data, obj.Y2);
        float slope = x2 == x1 ? 0f : (float)(y2 - y1) / (x2 - x1);
        return new BuildinObjInfoR
        {
            X = obj.Cell,
            Y = 0,
            Id = obj.Id,
            Prop = obj.Prop,
            Angle = MathF.Atan2(y2 - y1, x2 - x1),
            NodicalY = y1 - slope * x1,
            ObjPosSet = [new DimensionCoord(x1, y1, 0), new DimensionCoord(x2, y2, 0)],
        };
    }

    private static int OriginX(MapJsonDataR data, int x) => data.OriginRectLeft * 512 + x / 8;

    private static int OriginY(MapJsonDataR data, int y) => data.OriginRectBottom * 1024 - y / 8 + 1024;

    private static JsonObject RegionObject(string name, List<MapObject> objects)
    {
        var ids = new JsonArray();
        var paths = new JsonArray();
        var children = new JsonArray();
        foreach (MapObject obj in objects)
        {
            string child = $"{obj.Kind}_{obj.Id}";
            ids.Add(obj.Id);
            paths.Add($"{name}/{child}");
            children.Add(SpriteObject(child, obj));
        }

        var component = new JsonObject
        {
            ["type"] = nameof(RegionRepresent),
            [nameof(RegionRepresent.RuntimeObjIdList)] = ids,
            [nameof(RegionRepresent.RuntimeObjList)] = paths,
        };
        return new JsonObject { ["name"] = name, ["components"] = new JsonArray { component }, ["children"] = children };
    }

    private static JsonObject SpriteObject(string name, MapObject obj)
    {
        var node = new JsonObject
        {
            ["name"] = name,
            ["position"] = new JsonArray(World(obj.X1 * 0.00125f), World(obj.Y1 * 0.000625f), 0),
        };
        if (obj.Sprite != null)
        {
            // Building objects sort by depth among the characters, in their layer; above objects over all of it.
            var renderer = new JsonObject
            {
                ["type"] = "SpriteRenderer",
                ["sprite"] = obj.Sprite,
                ["sortingLayerName"] = "BuildinObj",
            };
            if (obj.Kind == "above")
            {
                renderer["sortingOrder"] = 1000;
            }

            node["components"] = new JsonArray { renderer };
        }

        return node;
    }

    private static JsonArray Numbers<T>(T[] values)
    {
        var list = new JsonArray();
        foreach (T value in values)
        {
            list.Add(JsonValue.Create(value));
        }

        return list;
    }

    /// <summary>
    /// Tiles of the ground sprite, one a half region wide and a region high (5.12 world units square). The ground
    /// goes on for two tiles beyond the map's sides and one beyond its top and bottom, more than half the view, so
    /// that a camera over a player at the map's edge still shows ground where nobody walks.
    /// </summary>
    private static JsonObject Ground(MapDescription map, string sprite)
    {
        var tiles = new JsonArray();
        for (int y = -GroundMarginY; y < map.Height + GroundMarginY; y++)
        {
            for (int x = -GroundMarginX; x < (2 * map.Width) + GroundMarginX; x++)
            {
                tiles.Add(new JsonObject
                {
                    ["name"] = $"tile_{x}_{y}",
                    ["position"] = new JsonArray(World((x + 0.5f) * 5.12f), World((y + 0.5f) * 5.12f), 0),

                    // A little larger than the step, so that the filtered edges of neighbours overlap.
                    ["scale"] = new JsonArray(1.01, 1.01, 1),
                    ["components"] = new JsonArray
                    {
                        new JsonObject { ["type"] = "SpriteRenderer", ["sprite"] = sprite, ["sortingOrder"] = -1000 },
                    },
                });
            }
        }

        return new JsonObject { ["name"] = "Ground", ["children"] = tiles };
    }

    private static float World(float value) => float.Parse(value.ToString("0.#####", CultureInfo.InvariantCulture),
        CultureInfo.InvariantCulture);
}
