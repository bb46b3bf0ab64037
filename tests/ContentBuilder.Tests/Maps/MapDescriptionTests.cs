/*
 * Checks the path from a JSON map description to a scene the engine can run. MapDescription.Read
 * parses and validates, MapSceneWriter.Write produces scene JSON, and the engine loads it so that
 * SceneOcclusion can bind each building object to its scene object. The scene has to be loaded
 * before the manager's Init, which fills the regions the test inspects. Faulty descriptions must
 * already fail in Read.
 */
using Vamtquist.ContentBuilder.Building;
using Vamtquist.ContentBuilder.Importers.Maps;
using Vamtquist.Engine;

namespace Vamtquist.ContentBuilder.Tests.Maps;

public sealed class MapDescriptionTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("mapdesc").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string Write(string json)
    {
        string file = Path.Combine(_folder, "field.map.json");
        File.WriteAllText(file, json);
        return file;
    }

    [Fact]
    public void A_description_builds_a_scene_whose_building_objects_bind_to_their_objects()
    {
        // Two objects have id 1 but differ in kind; their scene names, tree_1 and line_1, stay
        // distinct because the kind is part of the name.
        string file = Write("""
            { "name": "Field", "regions": [2, 1], "objects": [
                { "id": 1, "kind": "tree", "from": [1000, 4000], "to": [7000, 6000] },
                { "id": 2, "kind": "point", "at": [13000, 2000] },
                { "id": 3, "kind": "above", "at": [13100, 2000] },
                { "id": 1, "kind": "line", "from": [9000, 1000], "to": [11000, 1000] } ] }
            """);
        string json = MapSceneWriter.Write(MapDescription.Read(file), "assets/game/maps/test.scene");
        Scenes.Load(SceneAsset.FromJson(json, "maps/field.scene"));
        SceneOcclusion manager = SceneOcclusion.Instance();
        try
        {
            manager.SceneLoaded = true;
            Assert.True(manager.Init());
            Assert.Equal("Field", SceneObject.Find("scene")!.GetComponent<SceneRepresent>()!.MapName);
            BuildinObjLayerData left = manager.Regions![0, 0].BuildinObjLayer[0, 0]!;
            BuildinObjLayerData right = manager.Regions[1, 0].BuildinObjLayer[1, 0]!;
            Assert.Equal("tree_1", left.TreeLeafList[0].GO!.Name);
            // Positions are the description's divided by 8, with y flipped against 1024: the
            // tree's from point (1000, 4000) gives 125 and 1024 - 500 = 524.
            Assert.Equal(new GameLogicPoint(125, 1024 - 500), left.TreeLeafList[0].Position);
            Assert.Equal(new GameLogicPoint(1625, 1024 - 250 + 6), right.PointLeafList[0].Position);
            // The above object lies in the same cell as the point but is kept in a list of its
            // own.
            Assert.Single(right.BuildinObjAboveList);
            Assert.Equal("line_1", manager.Regions[1, 0].BuildinObjLayer[0, 0]!.LineLeafList[0].GO!.Name);
        }
        finally
        {
            // Instance hands out a shared manager, so it is reset even when an assertion fails, or
            // later tests would find this map's regions.
            manager.UnInit();
        }
    }

    /// <summary>
    /// The line fails because its end, x 10, lies left of its start, x 50. The point at x 9000 is
    /// outside a map one region wide; in the two-region map above, the line starting at x 9000
    /// falls in the second region.
    /// </summary>
    [Theory]
    [InlineData("""{ "regions": [0, 1] }""", "$.regions")]
    [InlineData("""{ "regions": [1, 1], "objects": [ { "id": 1, "kind": "wall", "at": [0, 0] } ] }""", "$.objects[0].kind")]
    [InlineData("""{ "regions": [1, 1], "objects": [ { "id": 1, "kind": "line", "from": [50, 0], "to": [10, 0] } ] }""",
        "$.objects[0].to")]
    [InlineData("""{ "regions": [1, 1], "objects": [ { "id": 1, "kind": "point", "at": [9000, 0] } ] }""", "$.objects[0]")]
    [InlineData("""{ "regions": [1, 1], "size": 3 }""", "$.size")]
    public void A_faulty_description_fails_the_build_at_its_place(string json, string place)
    {
        var error = Assert.Throws<BuildError>(() => MapDescription.Read(Write(json)));
        Assert.Contains(place, error.ToString());
    }
}
