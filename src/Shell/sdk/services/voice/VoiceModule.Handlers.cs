/*
 * Receives the voice service's completions and forwards them to Lua functions of ChatMgr, with two
 * exceptions: downloads are handled here by playing the file, and failed uploads stop at the log.
 * VoiceModule.Init installs the single instance as Sdk.Completed, and calls then arrive while
 * OnFrame polls. The only module state used is curClickFile and Sdk.
 */
using System.Globalization;

namespace Vamtquist;

// The service's completions, passed on to the Lua chat manager.
public sealed partial class VoiceModule
{
    private sealed class Handlers : IVoiceSdkEvents
    {
        public void OnEnterRoom(int code, string message) => CppModule.CallLua("ChatMgr:OnEnterChatRoomExt", code, message);

        public void OnExitRoom() => CppModule.CallLua("ChatMgr:OnExitChatRoomExt");

        public void OnRecordComplete(int code, string filePath)
        {
            DebugEx.LogError("录音完成 code=" + Text(code) + ", filePath=" + filePath);
            CppModule.CallLua("ChatMgr:OnRecordFileComplete", code, filePath);
        }

        public void OnUploadComplete(int code, string filePath, string fileId)
        {
            DebugEx.LogError("上传录音完成 code=" + Text(code) + ", filePath=" + filePath + ", fileId=" + fileId);
            // A failed upload has no usable file id to pass on, so Lua gets no call and learns
            // nothing of the failure from here.
            if (code != 0)
            {
                DebugEx.LogError("upload audio file fail errocode=" + Text(code));
                return;
            }

            CppModule.CallLua("ChatMgr:OnUploadFileComplete", code, filePath, fileId);
        }

        /// <summary>The message asked to play is played once downloaded, whatever the code; others stay silent.</summary>
        public void OnDownloadComplete(int code, string filePath, string fileId)
        {
            // PlayVoice sets curClickFile before it starts a download. If A is requested and then
            // B, A's completion no longer matches and only B is played.
            if (filePath == curClickFile)
            {
                Sdk?.PlayFile(filePath);
            }
        }

        public void OnPlayComplete(int code, string filePath) => CppModule.CallLua("ChatMgr:OnPlayVoiceComplete", code, filePath);

        public void OnSpeechToText(int code, string fileId, string text)
        {
            DebugEx.LogError("语音转文字完成 code=" + Text(code) + ", fileId=" + fileId + ", result=" + text);
            // Unlike a failed upload, a failure here is logged and still passed on, so the Lua
            // side must check the code before using the text.
            if (code != 0)
            {
                DebugEx.LogError("speech to text fail errocode=" + Text(code));
            }

            CppModule.CallLua("ChatMgr:OnSpeechToTextComplete", code, fileId, text);
        }

        public void OnAccompanyComplete(int code, bool finished, string filePath) =>
            CppModule.CallLua("ChatMgr:OnAccompanyPlayComplete", code, finished, filePath);

        private static string Text(int code) => code.ToString(CultureInfo.InvariantCulture);
    }
}
