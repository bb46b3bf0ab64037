namespace Vamtquist.AudioEngine;

/// <summary>Names one game parameter by id and sets its value; the parameter is looked up at each set.</summary>
internal sealed class RTPC
{
    /// <summary>−1: none.</summary>
    public int targetGameParameterId = -1;

    public RTPC()
    {
    }

    public RTPC(int id)
    {
        targetGameParameterId = id;
    }

    /// <summary>Sets the parameter's global value, clamped to its range.</summary>
    public void SetGlobalValue(float newValue)
    {
        if (targetGameParameterId == -1)
        {
            DebugEx.LogWarning("未设置GameParameterID");
            return;
        }

        AudioEngineManager.SetGameParameter(targetGameParameterId, newValue, AEEventScope.Global, null);
    }

    /// <summary>Sets the global value (scope Global) or the target object's own value (scope SceneObject).</summary>
    public static void PostGameParameterValue(
        int gameParameterId, float newValue, AEEventScope scope, SceneObject? tartgetObject)
    {
        if (AudioEngineManager.FindManager() is null)
        {
            AudioEngineDebugLog.LogError("无法获取AudioEngineManager");
            return;
        }

        AudioEngineManager.SetGameParameter(gameParameterId, newValue, scope, tartgetObject);
    }

    public static void PostGameParameterValue(
        string gameParameterName, float newValue, AEEventScope scope, SceneObject? targetObject)
    {
        if (AudioEngineManager.FindManager() is null)
        {
            AudioEngineDebugLog.LogError("无法获取AudioEngineManager");
            return;
        }

        AudioEngineManager.SetGameParameter(gameParameterName, newValue, scope, targetObject);
    }
}
