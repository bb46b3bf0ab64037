/*
 * Supplies the switch part of the generic per-object value map: new records carry the group's id,
 * their value is the switch id, and -1 stands for none.
 */
namespace Vamtquist.AudioEngine;

/// <summary>Scene objects' own switches of one switch group.</summary>
internal sealed class SwitchGroupLocalValueDictionary(int id)
    : AEGameSyncLocalValueDictionary<AESceneObjectComponentSwitchInfo, int>(id)
{
    protected override int None => -1;

    protected override AESceneObjectComponentSwitchInfo Create(int value) => new(id, value);

    protected override int Read(AESceneObjectComponentSwitchInfo info) => info.switchId;

    protected override void Write(AESceneObjectComponentSwitchInfo info, int value) => info.switchId = value;
}
