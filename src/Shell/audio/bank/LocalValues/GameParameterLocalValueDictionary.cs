/*
 * Supplies the float record handling for the base map, which finds a record by its owner id.
 */
namespace Vamtquist.AudioEngine;

/// <summary>Scene objects' own values of one game parameter.</summary>
internal sealed class GameParameterLocalValueDictionary(int id)
    : AEGameSyncLocalValueDictionary<AESceneObjectComponentParameterInfo, float>(id)
{
    /// <summary>
    /// A stored value may also be −1, so only the returned bool tells a miss.
    /// </summary>
    protected override float None => -1;

    protected override AESceneObjectComponentParameterInfo Create(float value) => new(id, value);

    protected override float Read(AESceneObjectComponentParameterInfo info) => info.value;

    protected override void Write(AESceneObjectComponentParameterInfo info, float value) => info.value = value;
}
