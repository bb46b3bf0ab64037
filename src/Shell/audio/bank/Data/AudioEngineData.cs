using System.Text.Json.Serialization;

namespace Vamtquist.AudioEngine;

/// <summary>
/// One bank data file, or the merged bank: the objects of the three kinds, their trees, and once loaded the
/// objects by id.
/// </summary>
internal sealed class AudioEngineData
{
    /// <summary>The number of trees: one per <see cref="AudioEngineDataType"/>.</summary>
    public const int TreeListCount = 3;

    public List<AEAudioComponent> audioComponentData = [];
    public List<AEEvent> eventData = [];
    public List<AEGameSyncs> gameSyncsData = [];
    public MyTreeLists myTreeLists = new();

    [JsonIgnore]
    public Dictionary<int, AEAudioComponent> audioComponentsDic = [];

    [JsonIgnore]
    public Dictionary<int, AEEvent> eventDic = [];

    [JsonIgnore]
    public Dictionary<int, AEGameSyncs> gameSyncsDic = [];

    /// <summary>A new bank whose trees each hold the root and one work unit; for authoring.</summary>
    public static AudioEngineData CreateDefaultData()
    {
        var data = new AudioEngineData();
        for (int i = 0; i < TreeListCount; i++)
        {
            data.myTreeLists[i] =
            [
                new MyTreeElement("root", -1, 0, AEComponentType.WorkUnit, true),
                new MyTreeElement("WorkUnit_1", 0, 1, AEComponentType.WorkUnit, true),
            ];
        }

        return data;
    }

    /// <summary>The objects of one kind, as plain components, in file order.</summary>
    public void AppendObjects(int kind, AudioEngineData from)
    {
        switch (kind)
        {
            case 0:
                audioComponentData.AddRange(from.audioComponentData);
                break;
            case 1:
                eventData.AddRange(from.eventData);
                break;
            default:
                gameSyncsData.AddRange(from.gameSyncsData);
                break;
        }
    }
}
