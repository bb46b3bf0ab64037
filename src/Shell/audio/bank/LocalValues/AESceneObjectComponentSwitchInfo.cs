namespace Vamtquist.AudioEngine;

/// <summary>A scene object's own switch of one switch group.</summary>
internal sealed class AESceneObjectComponentSwitchInfo(int switchGroupId, int switchId) : IAESceneObjectComponentInfo
{
    public int switchGroupId = switchGroupId;
    public int switchId = switchId;

    public IAESceneObjectComponentInfo.InfoType Type => IAESceneObjectComponentInfo.InfoType.Switch;

    public int OwnerId => switchGroupId;
}
