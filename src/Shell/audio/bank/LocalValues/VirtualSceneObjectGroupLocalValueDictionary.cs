/*
 * Supplies the virtual object part of the generic per-object value map: new records carry the
 * group's id, their value is the virtual object's id, and -1 stands for none.
 */
namespace Vamtquist.AudioEngine;

/// <summary>The virtual scene objects that scene objects belong to, for one group.</summary>
internal sealed class VirtualSceneObjectGroupLocalValueDictionary(int id)
    : AEGameSyncLocalValueDictionary<AESceneObjectComponentVirtualObjectInfo, int>(id)
{
    protected override int None => -1;

    protected override AESceneObjectComponentVirtualObjectInfo Create(int value) => new(id, value);

    protected override int Read(AESceneObjectComponentVirtualObjectInfo info) => info.virtualObjectId;

    protected override void Write(AESceneObjectComponentVirtualObjectInfo info, int value) =>
        info.virtualObjectId = value;
}
