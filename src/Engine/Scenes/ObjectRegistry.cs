namespace Vamtquist.Engine;

/// <summary>The live scene objects and components by instance id.</summary>
internal static class ObjectRegistry
{
    private static readonly Dictionary<int, EngineObject> ById = [];

    public static void Add(EngineObject value) => ById[value.InstanceId] = value;

    public static void Remove(EngineObject value) => ById.Remove(value.InstanceId);

    public static EngineObject? Find(int instanceId) => ById.GetValueOrDefault(instanceId);

    public static void Clear() => ById.Clear();

    /// <summary>Adds every live scene object and component, for finding the assets they use.</summary>
    public static void CollectAll(List<object> into)
    {
        foreach (EngineObject value in ById.Values)
        {
            into.Add(value);
        }
    }
}
