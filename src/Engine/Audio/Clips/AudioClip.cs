using Vamtquist.Engine.Audio;

namespace Vamtquist.Engine;

/// <summary>
/// A sound: its encoded file (WAV or Ogg Vorbis) or samples made in code, and, while loaded, the decoded samples
/// the mixer plays. Unloading frees the samples and keeps the file, so the clip can load again.
/// </summary>
public sealed class AudioClip : Asset
{
    private readonly byte[]? _encoded;
    private AudioClipData? _data;
    private double _length;
    private int _channels;
    private int _frequency;

    private AudioClip(string name, byte[]? encoded, AudioClipData? data, bool streaming)
    {
        Name = name;
        _encoded = encoded;
        IsStreaming = streaming;
        if (data is not null)
        {
            Adopt(data);
        }
    }

    /// <summary>Seconds of sound; 0 until the clip has loaded once.</summary>
    public float Length => (float)_length;

    public double LengthDouble => _length;

    public int Channels => _channels;

    /// <summary>Sample frames a second.</summary>
    public int Frequency => _frequency;

    public int SampleFrames => _data?.Frames ?? (int)Math.Round(_length * _frequency);

    public AudioClipLoadState LoadState { get; private set; }

    /// <summary>Marked to be read as it plays rather than held whole; it is decoded whole all the same.</summary>
    public bool IsStreaming { get; }

    /// <summary>The decoded samples plus the encoded file kept for reloading.</summary>
    public override long ByteSize => ((long?)_data?.Samples.Length * sizeof(float) ?? 0) + (_encoded?.Length ?? 0);

    internal AudioClipData? Data => _data;

    /// <summary>Made from interleaved samples in [-1, 1] (mono or stereo); loaded at once.</summary>
    public static AudioClip Create(string name, float[] samples, int channels, int frequency) =>
        new(name, null, new AudioClipData(samples, channels, frequency), streaming: false);

    /// <summary>
    /// Made from the bytes of a WAV or Ogg Vorbis file; decoded now when <paramref name="preload"/> is set,
    /// otherwise at the first <see cref="LoadData"/>.
    /// </summary>
    public static AudioClip FromFile(string name, byte[] encoded, bool streaming = false, bool preload = true)
    {
        var clip = new AudioClip(name, encoded, null, streaming);
        if (preload)
        {
            clip.LoadData();
        }

        return clip;
    }

    /// <summary>Decodes the samples when they are not in memory; false when the file is damaged.</summary>
    public bool LoadData()
    {
        if (IsDestroyed)
        {
            return false;
        }

        if (_data is not null)
        {
            return true;
        }

        if (_encoded is null)
        {
            return false;
        }

        try
        {
            Adopt(AudioDecoders.Decode(_encoded));
            return true;
        }
        catch (InvalidDataException exception)
        {
            LoadState = AudioClipLoadState.Failed;
            AudioLog.Warning($"clip \"{Name}\" cannot be decoded: {exception.Message}");
            return false;
        }
    }

    /// <summary>Frees the decoded samples of a clip made from a file; one made in code keeps them.</summary>
    public void UnloadData()
    {
        if (_encoded is not null && _data is not null)
        {
            _data = null;
            LoadState = AudioClipLoadState.Unloaded;
        }
    }

    protected override void OnDestroyed()
    {
        _data = null;
        LoadState = AudioClipLoadState.Unloaded;
    }

    private void Adopt(AudioClipData data)
    {
        _data = data;
        _length = data.Length;
        _channels = data.Channels;
        _frequency = data.Frequency;
        LoadState = AudioClipLoadState.Loaded;
    }
}
