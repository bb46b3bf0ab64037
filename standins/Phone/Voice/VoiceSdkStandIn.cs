using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Vamtquist.StandIns.Phone;

/// <summary>
/// The voice-chat service played in the client's process. Recordings are taken from the engine's microphone (a
/// tone where there is none) and kept as WAV data; uploads and downloads go to the stand-in server's voice store;
/// playback goes through the engine's audio. Speech to text answers a fixed text. Completions wait in a queue and
/// are delivered only inside <see cref="Poll"/>.
/// </summary>
public sealed partial class VoiceSdkStandIn(Uri server) : IVoiceSdk
{
    public const string RecognisedText = "(voice message)";
    public const int SampleRate = 16000;

    private readonly ConcurrentQueue<Action<IVoiceSdkEvents>> _completions = new();
    private readonly Dictionary<string, string> _parameters = new(StringComparer.Ordinal);
    private string? _recordingPath;
    private double _recordingSince;
    private bool _inRoom;
    private int _micVolume = 100;
    private int _speakerVolume = 100;

    public IVoiceSdkEvents? Completed { get; set; }

    public bool Initialised { get; private set; }

    /// <summary>Every operation called, in order, for tests to read.</summary>
    public List<string> Calls { get; } = [];

    public void SetAdvancedParameter(string key, string value) => _parameters[key] = value;

    /// <summary>0 for success; an empty application or user id answers 1.</summary>
    public int Init(string appId, string userId)
    {
        Calls.Add("Init");
        if (string.IsNullOrEmpty(appId) || string.IsNullOrEmpty(userId))
        {
            return 1;
        }

        Initialised = true;
        return 0;
    }

    public void Poll()
    {
        StepPlayback();
        while (_completions.TryDequeue(out Action<IVoiceSdkEvents>? completion))
        {
            if (Completed is { } events)
            {
                completion(events);
            }
        }
    }

    public void Pause() => Calls.Add("Pause");

    public void Resume() => Calls.Add("Resume");

    public void Uninit()
    {
        Calls.Add("Uninit");
        Initialised = false;
        StopAllPlayback();
    }

    public void EnterRoom(string roomId, int roomType, string authorisation)
    {
        _inRoom = !string.IsNullOrEmpty(roomId) && authorisation.Length > 0;
        bool entered = _inRoom;
        _completions.Enqueue(e => e.OnEnterRoom(entered ? 0 : 1, entered ? "" : "bad room or authorisation"));
    }

    public void ExitRoom()
    {
        _inRoom = false;
        _completions.Enqueue(e => e.OnExitRoom());
    }

    public void ChangeRoomType(int roomType) => Calls.Add("ChangeRoomType " + roomType);

    public bool IsRoomEntered() => _inRoom;

    public void EnableMic(bool on) => Calls.Add("EnableMic " + on);

    public void EnableSpeaker(bool on) => Calls.Add("EnableSpeaker " + on);

    public int SetMicVolume(int volume) => _micVolume = volume;

    public int GetMicVolume() => _micVolume;

    public int SetSpeakerVolume(int volume) => _speakerVolume = volume;

    public int GetSpeakerVolume() => _speakerVolume;

    public int GetMicLevel() => _recordingPath is null ? 0 : 50;

    public void ApplyMessageKey(string authorisation) => Calls.Add("ApplyMessageKey");

    public void StartRecording(string filePath)
    {
        _recordingPath = filePath;
        _recordingSince = Time.RealSinceStartup;
        Microphone.Start(SampleRate);
    }

    /// <summary>Writes what was recorded since the start, at least a quarter of a second and at most a minute.</summary>
    public void StopRecording()
    {
        if (_recordingPath is not { } path)
        {
            return;
        }

        _recordingPath = null;
        double seconds = Math.Clamp(Time.RealSinceStartup - _recordingSince, 0.25, 60);
        float[] samples = Microphone.Stop() ?? VoiceWave.Tone(seconds, SampleRate);
        int code = 0;
        try
        {
            string? folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            File.WriteAllBytes(path, VoiceWave.Encode(samples, SampleRate));
        }
        catch (IOException)
        {
            code = 2;
        }
        catch (UnauthorizedAccessException)
        {
            code = 2;
        }

        _completions.Enqueue(e => e.OnRecordComplete(code, path));
    }

    public void CancelRecording()
    {
        _recordingPath = null;
        Microphone.Stop();
    }

    public void SpeechToText(string fileId, string speechLanguage, string translateLanguage) =>
        _completions.Enqueue(e => e.OnSpeechToText(0, fileId, RecognisedText));

    public int GetFileDuration(string filePath) => File.Exists(filePath) ? VoiceWave.Seconds(File.ReadAllBytes(filePath), SampleRate) : 0;

    /// <summary>A keyed hash of the application, room and user, so a peer can check who signed it.</summary>
    public string GenAuthBuffer(int appId, string? roomId, string userId, string key)
    {
        byte[] mac = HMACSHA256.HashData(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes($"{appId}|{roomId}|{userId}"));
        return Convert.ToBase64String(mac);
    }
}
