using Vamtquist.Engine.Audio;

namespace Vamtquist.Engine;

/// <summary>
/// Puts the sound in a room: early reflections and a decaying tail. Choosing a preset other than
/// <see cref="ReverbPreset.User"/> loads its settings; changing a setting makes the preset the user's.
/// Levels are in millibels (0 unchanged, -10000 silent), times in seconds, references in hertz, diffusion and
/// density in percent.
/// </summary>
public sealed class ReverbFilter : AudioFilter
{
    private readonly ReverbDsp _dsp = new();
    private ReverbSettings _settings = ReverbSettings.User;
    private ReverbPreset _preset = ReverbPreset.User;

    public ReverbPreset Preset
    {
        get => _preset;
        set
        {
            _preset = value;
            if (value != ReverbPreset.User)
            {
                _settings = ReverbPresets.Get((int)value);
            }
        }
    }

    public float DryLevel { get => _settings.DryLevel; set => Set(ref _settings.DryLevel, value); }

    public float Room { get => _settings.Room; set => Set(ref _settings.Room, value); }

    public float RoomHF { get => _settings.RoomHF; set => Set(ref _settings.RoomHF, value); }

    public float RoomLF { get => _settings.RoomLF; set => Set(ref _settings.RoomLF, value); }

    public float DecayTime { get => _settings.DecayTime; set => Set(ref _settings.DecayTime, value); }

    public float DecayHFRatio { get => _settings.DecayHFRatio; set => Set(ref _settings.DecayHFRatio, value); }

    public float ReflectionsLevel
    {
        get => _settings.ReflectionsLevel;
        set => Set(ref _settings.ReflectionsLevel, value);
    }

    public float ReflectionsDelay
    {
        get => _settings.ReflectionsDelay;
        set => Set(ref _settings.ReflectionsDelay, value);
    }

    public float ReverbLevel { get => _settings.ReverbLevel; set => Set(ref _settings.ReverbLevel, value); }

    public float ReverbDelay { get => _settings.ReverbDelay; set => Set(ref _settings.ReverbDelay, value); }

    public float HFReference { get => _settings.HFReference; set => Set(ref _settings.HFReference, value); }

    public float LFReference { get => _settings.LFReference; set => Set(ref _settings.LFReference, value); }

    public float Diffusion { get => _settings.Diffusion; set => Set(ref _settings.Diffusion, value); }

    public float Density { get => _settings.Density; set => Set(ref _settings.Density, value); }

    internal override FilterDsp Sync(float normalisedDistance)
    {
        _dsp.Settings = _settings;
        return _dsp;
    }

    private void Set(ref float field, float value)
    {
        field = value;
        _preset = ReverbPreset.User;
    }
}
