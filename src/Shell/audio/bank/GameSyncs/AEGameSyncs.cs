using System.Text.Json.Serialization;

namespace Vamtquist.AudioEngine;

/// <summary>
/// The base of the bank's inputs from the game: game parameters, switch and state groups with their members, and
/// virtual-scene-object groups and objects. Stored with a "kind" naming the class.
/// </summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "kind")]
[JsonDerivedType(typeof(GameParameter), nameof(GameParameter))]
[JsonDerivedType(typeof(SwitchGroup), nameof(SwitchGroup))]
[JsonDerivedType(typeof(Switch), nameof(Switch))]
[JsonDerivedType(typeof(StateGruop), nameof(StateGruop))]
[JsonDerivedType(typeof(State), nameof(State))]
[JsonDerivedType(typeof(VirtualSceneObjectGroup), nameof(VirtualSceneObjectGroup))]
[JsonDerivedType(typeof(VirtualSceneObject), nameof(VirtualSceneObject))]
internal class AEGameSyncs : AEComponent
{
    public AEGameSyncs()
    {
    }

    public AEGameSyncs(string name, int id)
        : base(name, id)
    {
    }
}
