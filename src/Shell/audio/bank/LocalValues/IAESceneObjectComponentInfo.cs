namespace Vamtquist.AudioEngine;

/// <summary>One per-object value record that a scene object's <see cref="AESceneObjectComponent"/> holds.</summary>
internal interface IAESceneObjectComponentInfo
{
    enum InfoType
    {
        GameParameter = 0,
        Switch = 1,
        VirtualSceneObject = 2,
    }

    InfoType Type { get; }

    /// <summary>The id of the parameter or group the record belongs to: its first field.</summary>
    int OwnerId { get; }
}
