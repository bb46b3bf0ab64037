namespace Vamtquist.AudioEngine;

/// <summary>A scene object's own value of one game parameter, stored as given (not clamped).</summary>
internal sealed class AESceneObjectComponentParameterInfo(int gameParameterId, float value) : IAESceneObjectComponentInfo
{
    public int gameParameterId = gameParameterId;
    public float value = value;

    public IAESceneObjectComponentInfo.InfoType Type => IAESceneObjectComponentInfo.InfoType.GameParameter;

    public int OwnerId => gameParameterId;
}
