namespace Vamtquist.Engine;

/// <summary>The live scene objects and components by instance id.</summary>
internal static class ObjectRegistry
{
    private static readonly Dictionary<int, EngineObject> ById = [];

    /// <summary>The live scene objects among them.</summary>
    public static int SceneObjectCount { get; private set; }

    public static void Add(EngineObject value)
    {
        ById[value.InstanceId] = value;
        SceneObjectCount += value is SceneObject ? 1 : 0;
    }

    public static void Remove(EngineObject value)
    {
        if (ById.Remove(value.InstanceId) && value is SceneObject)
        {
            SceneObjectCount--;
        }
    }

    public static EngineObject? Find(int instanceId) => ById.GetValueOrDefault(instanceId);

    /// <summary>Destroys the scene objects that outlived every scene, then forgets everything.</summary>
    public static void DestroyAll()
    {
        var left = new List<SceneObject>();
        foreach (EngineObject value in ById.Values)
        {
            if (value is SceneObject { IsDestroyed: false } item && item.Transform.Parent is null)
            {
                left.Add(item);
            }
        }

        foreach (var item in left)
        {
            item.DestroyImmediate();
        }

        Clear();
    }

    public static void Clear()
    {
        ById.Clear();
        SceneObjectCount = 0;
    }

    /// <summary>Adds every live scene object and component, for finding the assets they use.</summary>
    public static void CollectAll(List<object> into)
    {
        foreach (EngineObject value in ById.Values)
        {
            into.Add(value);
        }
    }
}
