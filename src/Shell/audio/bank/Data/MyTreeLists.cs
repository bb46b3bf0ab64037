/*
 * Holds the trees under the indices 0, 1 and 2, which the indexer and MapOf must map in the same
 * order. The lists are the stored data. The maps start empty and are filled from the lists by
 * InitMyTreeDic, so a lookup by id finds nothing before that call, and later changes to a list do
 * not reach its map.
 */
using System.Text.Json.Serialization;

namespace Vamtquist.AudioEngine;

/// <summary>The three trees of a bank (audio objects, events, game syncs) and, once loaded, their elements by id.</summary>
internal sealed class MyTreeLists
{
    public List<MyTreeElement> audioTreeList = [];
    public List<MyTreeElement> eventTreeList = [];
    public List<MyTreeElement> gameSyncTreeList = [];

    /// <summary>
    /// The serializer includes public fields, so without this attribute the map would be written to
    /// the file beside its list; the same holds for the other two.
    /// </summary>
    [JsonIgnore]
    public Dictionary<int, MyTreeElement> audioTreeDic = [];

    [JsonIgnore]
    public Dictionary<int, MyTreeElement> eventTreeDic = [];

    [JsonIgnore]
    public Dictionary<int, MyTreeElement> gameSyncTreeDic = [];

    /// <summary>The tree of an <see cref="AudioEngineDataType"/> value; any other index logs an error.</summary>
    public List<MyTreeElement>? this[int i]
    {
        get
        {
            switch (i)
            {
                case 0: return audioTreeList;
                case 1: return eventTreeList;
                case 2: return gameSyncTreeList;
                default:
                    DebugEx.LogError("读取列表树失败，请检查");
                    return null;
            }
        }

        set
        {
            switch (i)
            {
                case 0: audioTreeList = value!; break;
                case 1: eventTreeList = value!; break;
                case 2: gameSyncTreeList = value!; break;
                default: DebugEx.LogError("储存列表树失败，请检查"); break;
            }
        }
    }

    /// <summary>Fills each tree's map by id.</summary>
    public void InitMyTreeDic()
    {
        for (int i = 0; i < AudioEngineData.TreeListCount; i++)
        {
            var map = MapOf(i)!;
            foreach (var element in this[i]!)
            {
                // The first element with an id wins, and a second call adds new ids without
                // dropping old ones.
                map.TryAdd(element.id, element);
            }
        }
    }

    public bool TryGetMyTreeElementByID(AudioEngineDataType dataType, int id, out MyTreeElement? element)
    {
        element = null;
        // A type without a map gives false and a null element, with nothing logged.
        return MapOf((int)dataType) is { } map && map.TryGetValue(id, out element);
    }

    private Dictionary<int, MyTreeElement>? MapOf(int i) => i switch
    {
        0 => audioTreeDic,
        1 => eventTreeDic,
        2 => gameSyncTreeDic,
        _ => null,
    };
}
