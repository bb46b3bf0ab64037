using System.Globalization;

namespace Vamtquist.AudioEngine;

/// <summary>Setting game parameters globally or per scene object, and telling the receivers at once.</summary>
internal sealed partial class AudioEngineManager
{
    /// <summary>Sets the first parameter of this id, in bank order, that takes the value.</summary>
    public static void SetGameParameter(int id, float newValue, AEEventScope scope, SceneObject? targetObject)
    {
        if (Data is not { } bank)
        {
            AudioEngineDebugLog.LogWarning("数据未加载");
            return;
        }

        foreach (var sync in bank.gameSyncsData)
        {
            if (sync is GameParameter parameter && parameter.id == id
                && SyncGameParameter(parameter, newValue, scope, targetObject))
            {
                return;
            }
        }

        AudioEngineDebugLog.LogWarning(
            string.Format(CultureInfo.InvariantCulture, "RTPC同步失败,传入GameParameterId为：“{0}”", id));
    }

    /// <summary>Sets the one parameter of this name; several of that name give a warning.</summary>
    public static void SetGameParameter(string name, float newValue, AEEventScope scope, SceneObject? targetObject)
    {
        if (Data is not { } bank)
        {
            AudioEngineDebugLog.LogWarning("数据未加载");
            return;
        }

        GameParameter? found = null;
        foreach (var sync in bank.gameSyncsData)
        {
            if (sync is GameParameter parameter && parameter.name == name)
            {
                if (found is not null)
                {
                    AudioEngineDebugLog.LogWarning("发现有复数GameParameter “" + name + "”，无法进行同步，请检查");
                    return;
                }

                found = parameter;
            }
        }

        if (found is null || !SyncGameParameter(found, newValue, scope, targetObject))
        {
            AudioEngineDebugLog.LogWarning("RTPC同步失败,传入GameParameterName为：“" + name + "”");
        }
    }

    /// <summary>
    /// Stores the value (per object unclamped, globally clamped) and tells the receivers the new and old
    /// normalised values; false when the scope has no object to act on or is unknown.
    /// </summary>
    public static bool SyncGameParameter(
        GameParameter parameter, float newValue, AEEventScope scope, SceneObject? targetObject)
    {
        switch (scope)
        {
            case AEEventScope.SceneObject when EngineObject.IsAbsent(targetObject):
                AudioEngineDebugLog.LogWarning("无法获取触发事件对应的SceneObject，同步GameParameter失败");
                return false;
            case AEEventScope.SceneObject:
                parameter.TryGetRegisteredValueAtNormalized(targetObject!, out float old);
                float stored = parameter.RegisterValue(targetObject!, newValue);
                OnGameParameterChanged(parameter.id, parameter.GetNormalizedValue(stored), old, scope, targetObject);
                return true;
            case AEEventScope.Global:
                float previous = parameter.GlobalValueAtNormalized;
                parameter.GlobalValue = newValue;
                OnGameParameterChanged(parameter.id, parameter.GlobalValueAtNormalized, previous, scope, targetObject);
                return true;
            default:
                AudioEngineDebugLog.LogWarning("同步GameParameter失败");
                return false;
        }
    }
}
