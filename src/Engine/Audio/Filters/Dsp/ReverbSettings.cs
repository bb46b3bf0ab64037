namespace Vamtquist.Engine.Audio;

/// <summary>
/// The fourteen controls of a room reverb. Levels are in millibels (0 is unchanged, -10000 silence), times in
/// seconds, references in hertz, diffusion and density in percent.
/// </summary>
internal struct ReverbSettings
{
    public float DryLevel;
    public float Room;
    public float RoomHF;
    public float RoomLF;
    public float DecayTime;
    public float DecayHFRatio;
    public float ReflectionsLevel;
    public float ReflectionsDelay;
    public float ReverbLevel;
    public float ReverbDelay;
    public float HFReference;
    public float LFReference;
    public float Diffusion;
    public float Density;

    public static ReverbSettings User => new()
    {
        DecayTime = 1,
        DecayHFRatio = 0.5f,
        ReflectionsLevel = -10000,
        ReverbDelay = 0.04f,
        HFReference = 5000,
        LFReference = 250,
        Diffusion = 100,
        Density = 100,
    };

    /// <summary>A room of the given character, with this system's references and full diffusion.</summary>
    public static ReverbSettings Make(
        float room, float roomHF, float decay, float hfRatio, float reflections, float reflectionsDelay,
        float reverb, float reverbDelay, float diffusion = 100, float density = 100) => new()
        {
            Room = room,
            RoomHF = roomHF,
            DecayTime = decay,
            DecayHFRatio = hfRatio,
            ReflectionsLevel = reflections,
            ReflectionsDelay = reflectionsDelay,
            ReverbLevel = reverb,
            ReverbDelay = reverbDelay,
            HFReference = 5000,
            LFReference = 250,
            Diffusion = diffusion,
            Density = density,
        };
}
