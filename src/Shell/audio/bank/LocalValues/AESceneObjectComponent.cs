namespace Vamtquist.AudioEngine;

/// <summary>
/// Holds a scene object's own game-sync values; they live exactly as long as this component. At most one parameter
/// record per parameter, one switch record per group, and one virtual-object record in all.
/// </summary>
internal sealed class AESceneObjectComponent : Component
{
    public List<IAESceneObjectComponentInfo> infoList = [];

    /// <summary>The instance id of the scene object it is on (not of this component), the key of the maps.</summary>
    public new int InstanceId => SceneObject.InstanceId;

    /// <summary>Adds a record, first removing the records it replaces.</summary>
    public void RegisterInfo(IAESceneObjectComponentInfo info)
    {
        switch (info)
        {
            case AESceneObjectComponentParameterInfo parameter:
                infoList.RemoveAll(old =>
                    old is AESceneObjectComponentParameterInfo p && p.gameParameterId == parameter.gameParameterId);
                break;
            case AESceneObjectComponentSwitchInfo switchInfo:
                infoList.RemoveAll(old =>
                    old is AESceneObjectComponentSwitchInfo s && s.switchGroupId == switchInfo.switchGroupId);
                break;
            case AESceneObjectComponentVirtualObjectInfo virtualObject:
                if (infoList.Exists(old => old is AESceneObjectComponentVirtualObjectInfo v
                    && v.virtualObjectGroupId != virtualObject.virtualObjectGroupId))
                {
                    AudioEngineDebugLog.LogWarning(
                        "目前不支持单个SceneObject拥有复数VirtualObject，将清除旧VirtualObject以应用新VirtualObject");
                }

                infoList.RemoveAll(old => old is AESceneObjectComponentVirtualObjectInfo);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(info));
        }

        infoList.Add(info);
    }

    /// <summary>The first record of kind T that belongs to the parameter or group <paramref name="componentId"/>.</summary>
    public bool TryGetRegisteredInfo<T>(int componentId, out T? result)
        where T : class, IAESceneObjectComponentInfo
    {
        foreach (var info in infoList)
        {
            if (info is T typed && typed.OwnerId == componentId)
            {
                result = typed;
                return true;
            }
        }

        result = null;
        return false;
    }
}
