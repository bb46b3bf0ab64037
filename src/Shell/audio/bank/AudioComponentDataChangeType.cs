namespace Vamtquist.AudioEngine;

/// <summary>The kind of a live edit of an audio object that playing instances re-apply.</summary>
internal enum AudioComponentDataChangeType
{
    General = 0,
    AudioClipChange = 1,
    ContainerSettingChange = 2,
    ContainerChildrenChange = 3,
    SwitchContainerGroupSettingChange = 4,
    LoopIndexChange = 5,
    AddEffect = 6,
    DeleteEffect = 7,
    _3DSetting = 8,
    OtherSetting = 9,
}
