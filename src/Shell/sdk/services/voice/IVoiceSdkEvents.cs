/*
 * Receives completions from inside IVoiceSdk.Poll, so nothing arrives while polling is stopped.
 * Handlers in VoiceModule implements it and treats code 0 as success for uploads and speech to
 * text.
 */
namespace Vamtquist;

/// <summary>What the voice-chat service reports back, one call per completion.</summary>
public interface IVoiceSdkEvents
{
    void OnEnterRoom(int code, string message);

    void OnExitRoom();

    void OnRecordComplete(int code, string filePath);

    void OnUploadComplete(int code, string filePath, string fileId);

    void OnDownloadComplete(int code, string filePath, string fileId);

    void OnPlayComplete(int code, string filePath);

    void OnSpeechToText(int code, string fileId, string text);

    void OnAccompanyComplete(int code, bool finished, string filePath);
}
