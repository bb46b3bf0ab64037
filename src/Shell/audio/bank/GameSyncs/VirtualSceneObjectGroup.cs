using System.Text.Json.Serialization;

namespace Vamtquist.AudioEngine;

/// <summary>A group of virtual scene objects; a scene object belongs to at most one of them.</summary>
internal sealed class VirtualSceneObjectGroup : AEGameSyncs
{
    /// <summary>Ids of virtual scene objects, which are game syncs of their own.</summary>
    public List<int> virtualSceneObjectList = [];

    [JsonIgnore]
    public VirtualSceneObjectGroupLocalValueDictionary? localValueDictionary;

    public VirtualSceneObjectGroup()
    {
    }

    public VirtualSceneObjectGroup(string name, int id)
        : base(name, id)
    {
        localValueDictionary = new VirtualSceneObjectGroupLocalValueDictionary(id);
    }

    private VirtualSceneObjectGroupLocalValueDictionary Map =>
        localValueDictionary ??= new VirtualSceneObjectGroupLocalValueDictionary(id);

    public override void Init() => localValueDictionary ??= new VirtualSceneObjectGroupLocalValueDictionary(id);

    /// <summary>Makes the virtual scene object the scene object's; one of another group is refused with a warning.</summary>
    public void RegisterValue(SceneObject targetSceneObject, int virtualObjectId)
    {
        if (!virtualSceneObjectList.Contains(virtualObjectId))
        {
            DebugEx.LogWarning(
                $"无法注册不在VirtualSceneObjectGroup中的VirtualSceneObject，相关Group为:{id},switch:{virtualObjectId}");
            return;
        }

        Map.AddValueToDictionary(targetSceneObject, virtualObjectId);
    }

    /// <summary>The object's virtual scene object and true; otherwise −1 and false, there being no global one.</summary>
    public bool TryGetRegisteredValue(int instanceId, out int virtualObjectId)
    {
        if (Map.TryGetRegisteredValue(instanceId, out virtualObjectId))
        {
            return true;
        }

        virtualObjectId = -1;
        return false;
    }
}
