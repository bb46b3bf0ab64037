namespace Vamtquist.AudioEngine;

/// <summary>The virtual scene object a scene object belongs to, and its group.</summary>
internal sealed class AESceneObjectComponentVirtualObjectInfo(int virtualObjectGroupId, int virtualObjectId)
    : IAESceneObjectComponentInfo
{
    public int virtualObjectGroupId = virtualObjectGroupId;
    public int virtualObjectId = virtualObjectId;

    public IAESceneObjectComponentInfo.InfoType Type => IAESceneObjectComponentInfo.InfoType.VirtualSceneObject;

    public int OwnerId => virtualObjectGroupId;
}
