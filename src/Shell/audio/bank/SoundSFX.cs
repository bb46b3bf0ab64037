namespace Vamtquist.AudioEngine;

/// <summary>A sound that plays one clip, linked in the data or loaded by its asset path.</summary>
internal sealed class SoundSFX : AEAudioComponent
{
    public AudioClip? clip;
    public string clipGUID = "";
    public string clipAssetPath = "";

    public SoundSFX()
    {
        unitType = AEComponentType.SoundSFX;
    }

    public SoundSFX(string name, int id, AEComponentType type)
        : base(name, id, type)
    {
    }

    public override bool CheckAudioClipIsNull() => EngineObject.IsAbsent(clip);
}
