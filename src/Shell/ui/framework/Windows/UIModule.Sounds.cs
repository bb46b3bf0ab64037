using Vamtquist.AudioEngine;

namespace Vamtquist;

public sealed partial class UIModule
{
    /// <summary>The one handle every interface sound is posted through.</summary>
    internal static EventReference _EventReference { get; private set; } = new(-1);

    /// <summary>Plays an interface sound on the root object; buttons, toggles, long presses and openings use it.</summary>
    public static void PlaySound(int id)
    {
        if (Root() is { } root)
        {
            _EventReference.targetEventId = id;
            AudioModule.PlaySound(_EventReference, root, null);
        }
    }

    public static void StopSound(int id)
    {
        if (Root() is { } root)
        {
            _EventReference.targetEventId = id;
            AudioModule.StopSound(_EventReference, root);
        }
    }

    // Interface sounds stay silent until the sound bank's manager runs, rather than logging on every click.
    private static SceneObject? Root() =>
        AudioEngineManager.FindManager() is null ? null : _Instance?.SceneObject;
}
