namespace Vamtquist.AudioEngine;

/// <summary>The operations of a per-object value map of one parameter or group.</summary>
internal interface IAEGameSyncLocalValueDictionary<T1, T2>
    where T1 : class, IAESceneObjectComponentInfo
{
    Dictionary<int, AESceneObjectComponent> SceneObjectValueDictionary { get; set; }

    AESceneObjectComponent GetComponentInfo(SceneObject targetSceneObject);

    void CheckSceneObjectRegisteredValue(float deltaTime);

    void AddValueToDictionary(SceneObject targetSceneObject, T2 value);

    bool TryGetRegisteredValue(int instanceId, out T2 value);
}
