namespace Vamtquist.AudioEngine;

/// <summary>
/// The scene objects that have their own value of one parameter or group, by instance id. The values live in each
/// object's <see cref="AESceneObjectComponent"/>; entries whose component is gone are dropped once a frame.
/// </summary>
internal abstract class AEGameSyncLocalValueDictionary<T1, T2> : IAEGameSyncLocalValueDictionary<T1, T2>
    where T1 : class, IAESceneObjectComponentInfo
{
    /// <summary>The id of the owning parameter or group.</summary>
    public int id;

    private readonly List<int> _gone = [];
    private readonly Action<float> _check;

    protected AEGameSyncLocalValueDictionary(int id)
    {
        this.id = id;
        _check = CheckSceneObjectRegisteredValue;
        AudioEngineManager.OnUpdateAction -= _check;
        AudioEngineManager.OnUpdateAction += _check;
    }

    public Dictionary<int, AESceneObjectComponent> SceneObjectValueDictionary { get; set; } = [];

    /// <summary>The object's value component, added when it has none, and kept in the map under its id.</summary>
    public AESceneObjectComponent GetComponentInfo(SceneObject targetSceneObject)
    {
        int key = targetSceneObject.InstanceId;
        if (!SceneObjectValueDictionary.TryGetValue(key, out var component) || component.IsDestroyed)
        {
            component = targetSceneObject.GetComponent<AESceneObjectComponent>();
        }

        if (EngineObject.IsAbsent(component))
        {
            component = targetSceneObject.AddComponent<AESceneObjectComponent>();
        }

        SceneObjectValueDictionary[key] = component!;
        return component!;
    }

    /// <summary>Drops every entry whose component has been destroyed.</summary>
    public void CheckSceneObjectRegisteredValue(float deltaTime)
    {
        foreach (var (key, component) in SceneObjectValueDictionary)
        {
            if (component.IsDestroyed)
            {
                _gone.Add(key);
            }
        }

        foreach (int key in _gone)
        {
            SceneObjectValueDictionary.Remove(key);
        }

        _gone.Clear();
    }

    /// <summary>Overwrites the object's record in place, or adds one.</summary>
    public void AddValueToDictionary(SceneObject targetSceneObject, T2 value)
    {
        var component = GetComponentInfo(targetSceneObject);
        if (component.TryGetRegisteredInfo<T1>(id, out var info))
        {
            Write(info!, value);
        }
        else
        {
            component.RegisterInfo(Create(value));
        }
    }

    /// <summary>The object's value and true; otherwise −1 and false.</summary>
    public bool TryGetRegisteredValue(int instanceId, out T2 value)
    {
        if (SceneObjectValueDictionary.TryGetValue(instanceId, out var component) && !component.IsDestroyed
            && component.TryGetRegisteredInfo<T1>(id, out var info))
        {
            value = Read(info!);
            return true;
        }

        value = None;
        return false;
    }

    /// <summary>Stops the per-frame clean-up, when the owning bank is dropped.</summary>
    public void Release() => AudioEngineManager.OnUpdateAction -= _check;

    protected abstract T2 None { get; }

    protected abstract T1 Create(T2 value);

    protected abstract T2 Read(T1 info);

    protected abstract void Write(T1 info, T2 value);
}
