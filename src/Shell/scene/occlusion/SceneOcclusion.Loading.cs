/*
 * Turns the map scene's building-object JSON into a grid of regions filled with leaves. Init
 * drives it: ReadMapData finds the "scene" object, parses its text and sets the map rectangle,
 * MakeRegions allocates the grid from that rectangle, and loadFromJsonData sorts the parsed
 * objects into it. The grid is indexed by region coordinate minus mapRect.Left and mapRect.Bottom,
 * so the rectangle has to be set before regions is built or read.
 */
using System.Text.Json;

namespace Vamtquist;

public sealed partial class SceneOcclusion
{
    /// <summary>
    /// System.Text.Json skips public fields by default; without this option, data members declared
    /// as fields would keep their default values.
    /// </summary>
    private static readonly JsonSerializerOptions JsonOptions = new() { IncludeFields = true };

    /// <summary>Loads the map's building objects; with the player already in, also selects areas and rebuilds.</summary>
    public bool Init()
    {
        if (!SceneLoaded)
        {
            DebugEx.LogError("SceneOcclusion.Init : Scene hasn't been loaded, can't be initialized!");
            return false;
        }

        if (!ReadMapData())
        {
            return false;
        }

        initData();
        // The areas have to be selected first, because Preprocess gathers its leaves from
        // procAreas.
        if (PlayerLoaded)
        {
            UpdateProcAreas();
            Preprocess();
        }

        return true;
    }

    private bool ReadMapData()
    {
        sceneGO = SceneObject.Find("scene");
        SceneRepresent? represent = sceneGO?.GetComponent<SceneRepresent>();
        if (sceneGO == null || represent == null)
        {
            DebugEx.LogError("SceneOcclusion.Init : Can't find the root object \"scene\" of the map scene!");
            return false;
        }

        if (string.IsNullOrEmpty(represent.BuildinObjJson))
        {
            DebugEx.LogError("SceneOcclusion.Init : The building-object data is empty; the map scene needs it!");
            return false;
        }

        MapJsonDataR? data = Parse(represent.BuildinObjJson);
        // The text is dropped whether or not it parsed, so another call on the same component
        // stops at the empty check above.
        represent.BuildinObjJson = "";
        if (data == null)
        {
            return false;
        }

        represent.MapName = data.MapName;
        mapRect = data.GameRect;
        OriginRectLeft = data.OriginRectLeft;
        OriginRectBottom = data.OriginRectBottom;
        return MakeRegions() && LoadAll(data);
    }

    /// <summary>A document that does not parse is bad building data: logged, and nothing is built.</summary>
    private static MapJsonDataR? Parse(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<MapJsonDataR>(json, JsonOptions);
        }
        catch (JsonException e)
        {
            DebugEx.LogError("SceneOcclusion.Init : The building-object data can't be read: " + e.Message);
            return null;
        }
    }

    /// <summary>
    /// Both edges of mapRect are inclusive: Left 10 and Right 12 give width 2 and three columns.
    /// The limit of 254 therefore allows up to 255 regions a side, and a width of 0 is still one
    /// column.
    /// </summary>
    private bool MakeRegions()
    {
        int width = mapRect.Right - mapRect.Left;
        int height = mapRect.Top - mapRect.Bottom;
        if (width < 0 || width > 254)
        {
            DebugEx.LogError("SceneOcclusion.Init : Width of the scene in region unit is invalid!");
            return false;
        }

        if (height < 0 || height > 254)
        {
            DebugEx.LogError("SceneOcclusion.Init : Height of the scene in region unit is invalid!");
            return false;
        }

        regions = new SceneRegion[width + 1, height + 1];
        for (int x = mapRect.Left; x <= mapRect.Right; x++)
        {
            for (int y = mapRect.Bottom; y <= mapRect.Top; y++)
            {
                var region = new SceneRegion();
                region.Init(x, y);
                regions[x - mapRect.Left, y - mapRect.Bottom] = region;
            }
        }

        return true;
    }

    private bool LoadAll(MapJsonDataR data)
    {
        loadFromJsonData(data);
        return true;
    }

    /// <summary>Sorts every object into its region's layer cell by its index range and makes the leaves.</summary>
    public void loadFromJsonData(MapJsonDataR jsonData)
    {
        if (jsonData.Regions == null || regions == null)
        {
            return;
        }

        foreach (RegionDataR regionData in jsonData.Regions)
        {
            // With Left 10, region 12 lands in column 2. An entry outside the rectangle is logged
            // and skipped, and the loop goes on.
            int gx = regionData.X - mapRect.Left;
            int gy = regionData.Y - mapRect.Bottom;
            if (gx < 0 || gy < 0 || gx >= regions.GetLength(0) || gy >= regions.GetLength(1))
            {
                DebugEx.LogError($"x or y is invalid! RegionX = {regionData.X}, RegionY = {regionData.Y}");
                continue;
            }

            SceneRegion region = regions[gx, gy];
            // Unlike a bad coordinate, a failed sort ends the whole load: regions handled earlier
            // keep their leaves, and later entries are not read.
            if (!SortObjects(region, regionData.ObjData))
            {
                DebugEx.LogError("Analyse json data failed!");
                return;
            }

            region.preloadLeafs();
        }
    }
}
