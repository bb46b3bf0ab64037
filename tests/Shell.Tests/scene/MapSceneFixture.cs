/*
 * Builds a scene tree in memory for tests that need map objects: a root that carries the map data
 * as JSON, a region object under it and one sprite object per id. Test data is made with OneRegion
 * and Object, goes into the constructor and is then reached through Represent and Sprites.
 * Disposing the fixture destroys the root that the region and its sprites hang under.
 */
using System.Text.Json;

namespace Vamtquist.Tests.Scene;

/// <summary>A map scene made in code: the root "scene" with its building data and one region object with sprites.</summary>
internal sealed class MapSceneFixture : IDisposable
{
    private readonly SceneObject _root = new("scene");

    public MapSceneFixture(MapJsonDataR data, params uint[] spriteIds)
    {
        Represent = _root.AddComponent<SceneRepresent>();
        // System.Text.Json leaves public fields out unless IncludeFields is set, so data held in
        // fields would be missing from the JSON.
        Represent.BuildinObjJson = JsonSerializer.Serialize(data, new JsonSerializerOptions { IncludeFields = true });
        var region = new SceneObject("region_0_0");
        region.Transform.SetParent(_root.Transform, false);
        var objects = region.AddComponent<RegionRepresent>();
        // An object in the map data whose id is not passed here has no sprite, which is how a test
        // sets up a missing one.
        foreach (uint id in spriteIds)
        {
            var sprite = new SceneObject("obj" + id);
            sprite.Transform.SetParent(region.Transform, false);
            objects.AddRuntimeObject(id, sprite);
            Sprites[id] = sprite;
        }

        Represent.AddRegionObject(region, new GameLogicPoint(0, 0));
    }

    public SceneRepresent Represent { get; }

    public Dictionary<uint, SceneObject> Sprites { get; } = [];

    /// <summary>A one-region map with one region of objects, given as points first, then lines, then trees.</summary>
    public static MapJsonDataR OneRegion(int points, int lines, int trees, params BuildinObjInfoR[] objects) => new()
    {
        MapName = "test",
        GameRect = new GameRect(0, 0, 0, 0),
        Regions =
        [
            new RegionDataR
            {
                // Num follows the array, but the three kind counts are taken as given, so a caller
                // keeps their sum equal to the number of objects.
                ObjData = new BuildinObjDataR
                {
                    Num = (uint)objects.Length, PointNum = (ushort)points, LineNum = (ushort)lines,
                    TreeNum = (ushort)trees, ObjInfos = [.. objects],
                },
            },
        ],
    };

    /// <summary>
    /// The angle is in radians from the first end to the second: (100, 100) to (400, 250) gives
    /// atan2(150, 300), about 0.46.
    /// </summary>
    public static BuildinObjInfoR Object(uint id, SceneBuildinObjProp kind, int x1, int y1, int x2, int y2) => new()
    {
        Id = id,
        Prop = (uint)kind,
        Angle = MathF.Atan2(y2 - y1, x2 - x1),
        NodicalY = y1,
        ObjPosSet = [new DimensionCoord(x1, y1, 0), new DimensionCoord(x2, y2, 0)],
    };

    public void Dispose() => _root.DestroyImmediate();
}
