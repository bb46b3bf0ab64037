/*
 * Tests how a map's building document becomes regions, cells and leaves. Most tests shape a
 * document in code and pass it to Load, which runs Init on a fresh manager and returns its result
 * with the console lines. Two kinds of failure are told apart: a bad size or unreadable text makes
 * Init return false, while counts that disagree are logged and leave empty cells behind a true
 * result.
 */
namespace Vamtquist.Tests.Scene;

public sealed class MapSceneDataTests
{
    /// <summary>
    /// The cell comes from the record's own X and not from the position, so a test can put an
    /// object in any cell.
    /// </summary>
    private static BuildinObjInfoR Point(uint id, int x, int y, int cellX = 0)
    {
        BuildinObjInfoR info = MapSceneFixture.Object(id, SceneBuildinObjProp.ePoint, x, y, x + 1, y);
        info.X = cellX;
        return info;
    }

    private static (bool Ok, SceneOcclusion Manager, List<string> Errors) Load(MapJsonDataR data)
    {
        using var map = new MapSceneFixture(data, 1, 2, 3);
        using var console = new Foundation.ConsoleCapture();
        var manager = new SceneOcclusion { SceneLoaded = true };
        bool ok = manager.Init();
        var errors = new List<string>();
        foreach ((ConsoleSeverity _, string text) in console.Lines)
        {
            errors.Add(text);
        }

        // Init empties the text once it has read it, whether or not it succeeds.
        Assert.Equal("", map.Represent.BuildinObjJson);
        return (ok, manager, errors);
    }

    /// <summary>
    /// The edges are inclusive, so 0 to 254 makes 255 regions, 0 to 255 makes one too many, and 5
    /// to 4 makes none.
    /// </summary>
    [Theory]
    [InlineData(0, 254, 0, 0, true)]
    [InlineData(0, 255, 0, 0, false)]
    [InlineData(5, 4, 0, 0, false)]
    [InlineData(0, 0, 254, 0, true)]
    [InlineData(0, 0, 255, 0, false)]
    public void A_map_is_1_to_255_regions_on_each_axis(int left, int right, int top, int bottom, bool loads)
    {
        var data = MapSceneFixture.OneRegion(0, 0, 0);
        data.GameRect = new GameRect(left, top, right, bottom);
        (bool ok, _, List<string> errors) = Load(data);
        Assert.Equal(loads, ok);
        if (!loads)
        {
            // A difference below 0 or above 254 on x expects the width message; otherwise the
            // fault must be on y.
            Assert.Contains(errors, e => e.Contains(right - left is < 0 or > 254 ? "Width" : "Height"));
        }
    }

    [Fact]
    public void Objects_sort_into_cells_by_their_index_range_and_points_sit_six_lower()
    {
        var data = MapSceneFixture.OneRegion(1, 1, 0, Point(1, 100, 200),
            MapSceneFixture.Object(2, SceneBuildinObjProp.eLine, 10, 20, 60, 30), Point(3, 5, 5, cellX: 1));
        // The counts cut the object list into consecutive ranges: index 0 is a point, 1 a line, 2
        // an above object.
        data.Regions![0].ObjData!.AboveNum = 1;
        (bool ok, SceneOcclusion manager, _) = Load(data);
        Assert.True(ok);
        BuildinObjLayerData cell = manager.Regions![0, 0].BuildinObjLayer[0, 0]!;
        // A point's y is lowered from 200 to 206, while the line below keeps its own coordinates.
        Assert.Equal(new GameLogicPoint(100, 206), cell.PointLeafList[0].Position);
        Assert.Equal(new GameLogicPoint(10, 20), cell.LineLeafList[0].Position);
        Assert.Equal(new GameLogicPoint(60, 30), cell.LineLeafList[0].EndPos);
        Assert.Equal("obj1", cell.PointLeafList[0].GO!.Name);
        // The third object has the point kind but lies in the above range, so the range decides
        // its list, and its X of 1 its cell.
        Assert.Single(manager.Regions[0, 0].BuildinObjLayer[1, 0]!.BuildinObjAboveList);
        Assert.Empty(manager.Regions[0, 0].BuildinObjLayer[1, 0]!.PointLeafList);
    }

    [Fact]
    public void Objects_beyond_the_counts_are_dropped_or_abandon_the_document_when_num_disagrees()
    {
        var dropped = MapSceneFixture.OneRegion(0, 0, 0, Point(1, 1, 1), Point(2, 2, 2));
        // With Num 0 and counts of 0 the numbers agree, so both objects are passed over without an
        // error.
        dropped.Regions![0].ObjData!.Num = 0;
        (bool ok, SceneOcclusion manager, List<string> errors) = Load(dropped);
        Assert.True(ok);
        Assert.Empty(errors);
        Assert.Empty(manager.Regions![0, 0].BuildinObjLayer[0, 0]!.BuildinObjPointList);

        var abandoned = MapSceneFixture.OneRegion(1, 0, 0, Point(1, 1, 1), Point(2, 2, 2));
        // The counts add up to 1, not 5; reading stops before the first point is filed, though the
        // cells already exist.
        abandoned.Regions![0].ObjData!.Num = 5;
        (ok, manager, errors) = Load(abandoned);
        Assert.True(ok);
        Assert.Contains("Analyse json data failed!", errors);
        Assert.Empty(manager.Regions![0, 0].BuildinObjLayer[0, 0]!.PointLeafList);
    }

    [Fact]
    public void Bad_building_data_is_logged_and_builds_nothing()
    {
        using var map = new MapSceneFixture(MapSceneFixture.OneRegion(0, 0, 0));
        using var console = new Foundation.ConsoleCapture();
        // Cut off inside an array, so parsing itself fails and there are no regions to build.
        map.Represent.BuildinObjJson = "{ \"GameRect\": [";
        var manager = new SceneOcclusion { SceneLoaded = true };
        Assert.False(manager.Init());
        Assert.Null(manager.Regions);
        Assert.Single(console.Lines);
        // A manager without SceneLoaded set refuses as well.
        Assert.False(new SceneOcclusion().Init());
    }
}
