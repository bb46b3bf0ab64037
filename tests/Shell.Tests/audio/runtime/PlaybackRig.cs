using System.Buffers.Binary;
using Vamtquist.AudioEngine;
using Vamtquist.Testing;
using static Vamtquist.Tests.Audio.BankJson;

namespace Vamtquist.Tests.Audio.Runtime;

/// <summary>
/// A manager with a bank of sounds under actor mixer 470 and a clip loader of 440 Hz tones, run in frames of
/// 1/60 s with what the mixer renders captured, so tests can listen to what a post does.
/// </summary>
internal sealed class PlaybackRig : IDisposable
{
    public const string Short = "Assets/Game/short.wav";
    public const string Long = "Assets/Game/long.wav";
    private const double Frame = 1.0 / 60;

    private readonly TempFolder _folder = new();

    public PlaybackRig(string sounds, string events, string? syncs = null)
    {
        Bank = new BankFixture();
        AudioEngineManager.LoadAudioClipFunc += Load;
        AudioEngineManager.ReleaseAudioClipFunc += path =>
        {
            Releases.Add(path);
            return true;
        };
        Clips[Short] = Tone(0.5);
        Clips[Long] = Tone(2);
        Bank.SetRoots(sounds, events, syncs ?? File(syncs: Parameter(2, 0, 1, 1), syncTree: $"{Root}, {Element("p", 0, 2, 11)}"));
        Assert.True(Bank.Load());
        Player = new SceneObject("player");
        Other = new SceneObject("other");
    }

    public BankFixture Bank { get; }

    public SceneObject Player { get; }

    public SceneObject Other { get; }

    public Dictionary<string, AudioClip> Clips { get; } = [];

    public List<string> Loads { get; } = [];

    public List<string> Releases { get; } = [];

    public static List<AudioPlayableInstance> Live => AudioEngineManager.playableInstanceList;

    /// <summary>A bank of the given sounds (JSON objects after actor mixer 470) with their elements under it.</summary>
    public static string Sounds(params (string Json, int Id)[] sounds)
    {
        string objects = """{ "kind": "ActorMixer", "name": "m", "id": 470, "unitType": 13 }""";
        string tree = $"{Root}, {Element("m", 0, 470, 13)}";
        foreach (var (json, id) in sounds)
        {
            objects += ", " + json;
            tree += ", " + Element("s" + id, 1, id, 1);
        }

        return File(audio: objects, audioTree: tree);
    }

    /// <summary>Events by id, each with its units' JSON.</summary>
    public static string Events(params (int Id, string Units)[] events)
    {
        string objects = "";
        string tree = Root;
        foreach (var (id, units) in events)
        {
            objects += (objects.Length > 0 ? ", " : "") + Event(id, units, "e" + id);
            tree += ", " + Element("e" + id, 0, id, 6);
        }

        return File(events: objects, eventTree: tree);
    }

    public static string Sound(int id, string path, string extra = "") =>
        $$"""{ "kind": "SoundSFX", "name": "s{{id}}", "id": {{id}}, "unitType": 1, "clipAssetPath": "{{path}}"{{extra}} }""";

    public void Post(int eventId, SceneObject? trigger = null) =>
        AudioEngineManager.ApplyEvent(eventId, trigger ?? Player, null, null, null);

    /// <summary>Runs frames for the span and gives the left channel of what they rendered.</summary>
    public float[] Listen(double seconds)
    {
        string path = _folder[$"capture{_captures++}.wav"];
        AudioSystem.CaptureTo(path);
        Bank.Step((int)Math.Round(seconds / Frame), Frame);
        AudioSystem.EndCapture();
        byte[] bytes = System.IO.File.ReadAllBytes(path);
        var left = new float[(bytes.Length - 44) / 8];
        for (int i = 0; i < left.Length; i++)
        {
            left[i] = BinaryPrimitives.ReadSingleLittleEndian(bytes.AsSpan(44 + (i * 8)));
        }

        return left;
    }

    /// <summary>The pitch of a stretch of samples, from its zero crossings; 0 for silence.</summary>
    public static double Pitch(ReadOnlySpan<float> samples)
    {
        int crossings = 0;
        for (int i = 1; i < samples.Length; i++)
        {
            crossings += (samples[i - 1] < 0) != (samples[i] < 0) ? 1 : 0;
        }

        return Rms(samples) < 0.01 ? 0 : crossings / 2.0 / (samples.Length / 48_000.0);
    }

    /// <summary>The samples from <paramref name="from"/> to <paramref name="to"/> seconds.</summary>
    public static ReadOnlySpan<float> Between(float[] samples, double from, double to)
    {
        int start = Math.Min(samples.Length, (int)(from * 48_000));
        int end = Math.Min(samples.Length, (int)(to * 48_000));
        return samples.AsSpan(start, end - start);
    }

    public static double Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float sample in samples)
        {
            sum += sample * sample;
        }

        return samples.Length == 0 ? 0 : Math.Sqrt(sum / samples.Length);
    }

    /// <summary>The level of the last <paramref name="seconds"/> of the samples.</summary>
    public static double Tail(float[] samples, double seconds) =>
        Rms(samples.AsSpan(Math.Max(0, samples.Length - (int)(seconds * 48_000))));

    /// <summary>The level of the first <paramref name="seconds"/> of the samples.</summary>
    public static double Head(float[] samples, double seconds) =>
        Rms(samples.AsSpan(0, Math.Min(samples.Length, (int)(seconds * 48_000))));

    public void Dispose()
    {
        AudioSystem.EndCapture();
        Bank.Dispose();
        _folder.Dispose();
    }

    private int _captures;

    /// <summary>A sine of amplitude 0.5 at <paramref name="hertz"/>.</summary>
    public static AudioClip Tone(double seconds, double hertz = 440)
    {
        var samples = new float[(int)(seconds * 48_000)];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = 0.5f * (float)Math.Sin(2 * Math.PI * hertz * i / 48_000);
        }

        return AudioClip.Create("tone", samples, 1, 48_000);
    }

    private AudioClip? Load(string path)
    {
        Loads.Add(path);
        return Clips.GetValueOrDefault(path);
    }
}
