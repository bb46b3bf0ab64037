namespace Vamtquist;

/// <summary>
/// The voice-chat service as the client uses it: rooms, push-to-talk messages and accompaniment music. Its
/// completions are delivered through <see cref="Completed"/> only from inside <see cref="Poll"/>, on the main thread.
/// </summary>
public interface IVoiceSdk
{
    /// <summary>Where the service reports what finished.</summary>
    IVoiceSdkEvents? Completed { get; set; }

    void SetAdvancedParameter(string key, string value);

    int Init(string appId, string userId);

    void Poll();

    void Pause();

    void Resume();

    void Uninit();

    void EnterRoom(string roomId, int roomType, string authorisation);

    void ExitRoom();

    void ChangeRoomType(int roomType);

    bool IsRoomEntered();

    void EnableMic(bool on);

    void EnableSpeaker(bool on);

    int SetMicVolume(int volume);

    int GetMicVolume();

    int SetSpeakerVolume(int volume);

    int GetSpeakerVolume();

    int GetMicLevel();

    void ApplyMessageKey(string authorisation);

    void StartRecording(string filePath);

    void StopRecording();

    void CancelRecording();

    void UploadFile(string filePath);

    void DownloadFile(string fileId, string filePath);

    void PlayFile(string filePath);

    void SpeechToText(string fileId, string speechLanguage, string translateLanguage);

    int GetFileDuration(string filePath);

    int StartMusic(int musicId, string filePath, int loopCount);

    int StopMusic(int musicId);

    int PauseMusic(int musicId);

    int ResumeMusic(int musicId);

    int IsMusicPlayEnd(int musicId);

    int GetMusicDuration(int musicId);

    int GetMusicPosition(int musicId);

    int SeekMusic(int musicId, int milliseconds);

    int SetMusicPitch(int musicId, float pitch);

    int SetAllMusicVolume(int volume);

    int SetMusicPublishVolume(int musicId, int volume);

    int SetMusicPlayoutVolume(int musicId, int volume);

    string GenAuthBuffer(int appId, string? roomId, string userId, string key);
}
