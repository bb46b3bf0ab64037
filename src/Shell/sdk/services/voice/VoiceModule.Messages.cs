using System.Globalization;

namespace Vamtquist;

// Push-to-talk voice messages: recording, upload, download, playback, speech to text and the local files.
public sealed partial class VoiceModule
{
    public static void StartRecording(string filePath)
    {
        DebugEx.Log("开始录音 " + filePath);
        Sdk?.StartRecording(filePath);
    }

    public static void StopRecording()
    {
        DebugEx.Log("停止录音");
        Sdk?.StopRecording();
    }

    public static void CancelRecording()
    {
        DebugEx.Log("取消录音");
        Sdk?.CancelRecording();
    }

    public static void UploadRecordedFile(string filePath)
    {
        DebugEx.Log("上传录音文件 " + filePath);
        Sdk?.UploadFile(filePath);
    }

    public static void SpeechToText(string fileId, string speechLanguage, string translateLanguage)
    {
        DebugEx.Log("开始语音转文字 fileId=" + fileId + ", speechLanguage=" + speechLanguage + ", translateLanguage="
            + translateLanguage);
        Sdk?.SpeechToText(fileId, speechLanguage, translateLanguage);
    }

    public static void DownloadRecordedFile(string fileId, string filePath)
    {
        DebugEx.Log("下载录音文件 fileId=" + fileId + ", filePath=" + filePath);
        Sdk?.DownloadFile(fileId, filePath);
    }

    public static int GetVoiceDuration(string filePath)
    {
        DebugEx.Log("获取文件大小 filePath=" + filePath);
        return Sdk?.GetFileDuration(filePath) ?? 0;
    }

    public static int GetVoiceDurationByFileId(string fileId)
    {
        string path = GetLocalVoiceFile(fileId);
        DebugEx.Log("获取文件大小 fileID=" + fileId);
        DebugEx.Log("获取文件大小 localPath=" + path);
        if (!File.Exists(path))
        {
            DebugEx.Log("文件不存在" + path);
            return 0;
        }

        return Sdk?.GetFileDuration(path) ?? 0;
    }

    /// <summary>The voice folder, ending in "/"; apart per process on a PC so that clients on one machine keep apart.</summary>
    public static string GetVoiceTmpFileRoot() => ZorvSDK3.ZorvSDK.BackendName == "pc"
        ? GameEnv.GetPersistent() + "/voice" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "/"
        : GameEnv.GetPersistent() + "/voice/";

    /// <summary>The local file of a voice message: its name is what follows the id's last "/", plus ".ogg".</summary>
    public static string GetLocalVoiceFile(string fileId)
    {
        string name = fileId[(fileId.LastIndexOf('/') + 1)..];
        return GetVoiceTmpFileRoot() + name + ".ogg";
    }

    public static string GetCurDateTime() => Clock.Now.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);

    public static bool ReNameLocalVoiceFile(string srcUrl, string descUrl)
    {
        DebugEx.Log("ReNameLocalVoiceFile srcUrl=" + srcUrl + ", descUrl=" + descUrl);
        if (!File.Exists(srcUrl))
        {
            return false;
        }

        File.Move(srcUrl, descUrl, overwrite: true);
        return true;
    }

    /// <summary>Plays a message, downloading it first when it is not here yet.</summary>
    public static void PlayVoice(string fileId)
    {
        string path = GetLocalVoiceFile(fileId);
        curClickFile = path;
        if (File.Exists(path))
        {
            Sdk?.PlayFile(path);
        }
        else
        {
            Sdk?.DownloadFile(fileId, path);
        }
    }
}
