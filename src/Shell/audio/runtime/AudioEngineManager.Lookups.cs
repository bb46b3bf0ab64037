namespace Vamtquist.AudioEngine;

/// <summary>Finding the bank's objects and tree elements by id; switches and states by scanning their groups.</summary>
internal sealed partial class AudioEngineManager
{
    /// <summary>The object of kind T with the id, in the index <paramref name="componentType"/> names.</summary>
    public static T? GetAEComponentDataByID<T>(int id, CommonComponentType componentType)
        where T : AEComponent
    {
        if (LoadedBank() is not { } bank)
        {
            return null;
        }

        return componentType switch
        {
            CommonComponentType.AudioComponent => bank.audioComponentsDic.GetValueOrDefault(id) as T,
            CommonComponentType.Event => bank.eventDic.GetValueOrDefault(id) as T,
            CommonComponentType.Switch => FindSwitch<T>(bank, id),
            CommonComponentType.State => FindState<T>(bank, id),
            CommonComponentType.AEGameSyncs => bank.gameSyncsDic.GetValueOrDefault(id) as T
                ?? FindSwitch<T>(bank, id) ?? FindState<T>(bank, id),
            _ => null,
        };
    }

    /// <summary>The object with the id, looked for in the indexes that can hold a T, audio objects first.</summary>
    public static T? GetAEComponentDataByID<T>(int id)
        where T : AEComponent
    {
        if (LoadedBank() is not { } bank)
        {
            return null;
        }

        var type = typeof(T);
        T? found = null;
        if (Holds(type, typeof(AEAudioComponent)))
        {
            found = bank.audioComponentsDic.GetValueOrDefault(id) as T;
        }

        if (found is null && Holds(type, typeof(AEEvent)))
        {
            found = bank.eventDic.GetValueOrDefault(id) as T;
        }

        if (found is null && Holds(type, typeof(AEGameSyncs)))
        {
            found = bank.gameSyncsDic.GetValueOrDefault(id) as T ?? FindSwitch<T>(bank, id) ?? FindState<T>(bank, id);
        }

        return found;
    }

    /// <summary>The tree element of the object with the id; an error when no tree of T's kinds has it.</summary>
    public static MyTreeElement? GetTreeElementByID<T>(int id)
        where T : AEComponent
    {
        var type = typeof(T);
        var trees = Data?.myTreeLists;
        MyTreeElement? element = null;
        if (trees is not null)
        {
            if (Holds(type, typeof(AEAudioComponent)))
            {
                trees.TryGetMyTreeElementByID(AudioEngineDataType.Audio, id, out element);
            }

            if (element is null && Holds(type, typeof(AEEvent)))
            {
                trees.TryGetMyTreeElementByID(AudioEngineDataType.Events, id, out element);
            }

            if (element is null && Holds(type, typeof(AEGameSyncs)))
            {
                trees.TryGetMyTreeElementByID(AudioEngineDataType.GameSyncs, id, out element);
            }
        }

        if (element is null)
        {
            AudioEngineDebugLog.LogError("无法获取相关Id的TreeElement");
        }

        return element;
    }

    /// <summary>The place of the first object with the id in the bank's list of T's kind; −1 when none.</summary>
    public static int GetDataElementIndexByID<T>(int id)
        where T : AEComponent
    {
        var type = typeof(T);
        if (Data is not { } bank)
        {
            return -1;
        }

        return typeof(AEAudioComponent).IsAssignableFrom(type) ? bank.audioComponentData.FindIndex(c => c.id == id)
            : type == typeof(AEEvent) ? bank.eventData.FindIndex(e => e.id == id)
            : typeof(AEGameSyncs).IsAssignableFrom(type) ? bank.gameSyncsData.FindIndex(s => s.id == id)
            : -1;
    }

    /// <summary>The kind of object an action type acts on (authoring side).</summary>
    public static AudioEngineDataType GetEventTypeRelateComponentType(AEEventType eventType)
    {
        switch (eventType)
        {
            case >= AEEventType.Play and <= AEEventType.StopAll:
                return AudioEngineDataType.Audio;
            case >= AEEventType.SetSwitch and <= AEEventType.SetVirtualSceneObject:
                return AudioEngineDataType.GameSyncs;
            default:
                DebugEx.LogError("无法获取事件动作对象");
                throw new ArgumentOutOfRangeException(nameof(eventType), eventType, null);
        }
    }

    /// <summary>The list a kind of bank object is stored in; none for a work unit (authoring side).</summary>
    public static AudioEngineDataType? GetComponentTypeRelateBaseType(AEComponentType type)
    {
        switch (type)
        {
            case AEComponentType.WorkUnit:
                return null;
            case >= AEComponentType.SoundSFX and <= AEComponentType.BlendContainer or AEComponentType.ActorMixer:
                return AudioEngineDataType.Audio;
            case AEComponentType.Event:
                return AudioEngineDataType.Events;
            case >= AEComponentType.SwitchGroup and <= AEComponentType.GameParameter
                or AEComponentType.VirtualSceneObjectGroup or AEComponentType.VirtualSceneObject:
                return AudioEngineDataType.GameSyncs;
            default:
                DebugEx.LogError("无法找到对应类型");
                throw new ArgumentOutOfRangeException(nameof(type), type, null);
        }
    }

    // A kind of T's is one it may be (a base of the kind) or that it narrows (a kind of the kind).
    private static bool Holds(Type type, Type kind) => type.IsAssignableFrom(kind) || kind.IsAssignableFrom(type);

    private static AudioEngineData? LoadedBank()
    {
        if (Data is null)
        {
            AudioEngineDebugLog.LogWarning("配置文件未加载");
        }

        return Data;
    }

    private static T? FindSwitch<T>(AudioEngineData bank, int id)
        where T : AEComponent
    {
        foreach (var sync in bank.gameSyncsData)
        {
            if (sync is SwitchGroup group && group.GetSwitch(id) is T found)
            {
                return found;
            }
        }

        return null;
    }

    private static T? FindState<T>(AudioEngineData bank, int id)
        where T : AEComponent
    {
        foreach (var sync in bank.gameSyncsData)
        {
            if (sync is StateGruop group && group.GetState(id) is T found)
            {
                return found;
            }
        }

        return null;
    }
}
