/*
 * Keeps one reverb effect's settings and moves them both ways: SyncDataToFilter writes them to a
 * live ReverbFilter, and SetData reads them back from one. The preset number decides how much is
 * written, since the record's own levels and times go out only with the user preset. A new record
 * starts from Reset, which selects that preset.
 */
namespace Vamtquist.AudioEngine;

/// <summary>
/// Reverb settings: a preset number, and the room's own levels (millibels), times (seconds) and references
/// (hertz), which count only with the user-defined preset 27.
/// </summary>
internal sealed class AEReverbFilter : AEEffect
{
    /// <summary>The preset that takes the record's own settings.</summary>
    public const int UserPreset = 27;

    public int preset;
    public float dryLevel;
    public float room;
    public float roomHF;
    public float roomLF;
    public float decayTime;
    public float decayHFRatio;
    public float reflectionsLevel;
    public float reflectionsDelay;
    public float reverbLevel;
    public float reverbDelay;
    public float hfReference;
    public float lfReference;
    public float diffusion;
    public float density;

    public AEReverbFilter()
        : base(AEEffectType.ReverbFilter)
    {
        Reset();
    }

    public override void SyncDataToFilter<T>(T filter)
    {
        if (filter is not ReverbFilter reverb)
        {
            return;
        }

        reverb.Preset = (ReverbPreset)preset;
        // With any other preset only the number is written, and the record's own values stay
        // stored but unused. Setting room while preset is 5, for example, changes nothing on the
        // filter until preset becomes 27.
        if (preset != UserPreset)
        {
            return;
        }

        reverb.DryLevel = dryLevel;
        reverb.Room = room;
        reverb.RoomHF = roomHF;
        reverb.RoomLF = roomLF;
        reverb.DecayTime = decayTime;
        reverb.DecayHFRatio = decayHFRatio;
        reverb.ReflectionsLevel = reflectionsLevel;
        reverb.ReflectionsDelay = reflectionsDelay;
        reverb.ReverbLevel = reverbLevel;
        reverb.ReverbDelay = reverbDelay;
        reverb.HFReference = hfReference;
        reverb.LFReference = lfReference;
        reverb.Diffusion = diffusion;
        reverb.Density = density;
    }

    /// <summary>Copies a filter's settings, all but the dry level and the reflections' delay.</summary>
    public void SetData(ReverbFilter filter)
    {
        // The room values are copied whatever the preset is. dryLevel and reflectionsDelay keep
        // what the record held before, so on a new record both stay 0.
        preset = (int)filter.Preset;
        room = filter.Room;
        roomHF = filter.RoomHF;
        roomLF = filter.RoomLF;
        decayTime = filter.DecayTime;
        decayHFRatio = filter.DecayHFRatio;
        reflectionsLevel = filter.ReflectionsLevel;
        reverbLevel = filter.ReverbLevel;
        reverbDelay = filter.ReverbDelay;
        hfReference = filter.HFReference;
        lfReference = filter.LFReference;
        diffusion = filter.Diffusion;
        density = filter.Density;
    }

    public override void Reset()
    {
        // Starting on the user preset makes the values below take effect at the next sync.
        preset = UserPreset;
        dryLevel = 0;
        room = 0;
        roomHF = 0;
        roomLF = 0;
        decayTime = 1;
        decayHFRatio = 0.5f;
        // In millibels, so -10000 is -100 dB.
        reflectionsLevel = -10000;
        reflectionsDelay = 0;
        reverbLevel = 0;
        reverbDelay = 0.04f;
        hfReference = 5000;
        lfReference = 250;
        diffusion = 100;
        density = 100;
    }
}
