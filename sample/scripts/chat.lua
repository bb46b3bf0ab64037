-- Voice messages: a recording is uploaded, and once stored it is fetched back and played, like a message that
-- arrives in the chat.
ChatMgr = ChatMgr or {}

function ChatMgr:Setup()
    local config = Shell.GameEnv
    Shell.VoiceModule.InitVoice(config.GetConfig("Voice", "AppId", "", false), "player-1",
        config.GetConfig("Voice", "AuthKey", "", false), "Vamtquist/1.0")
end

function ChatMgr:StartRecording()
    self.path = Shell.VoiceModule.GetVoiceTmpFileRoot() .. Shell.VoiceModule.GetCurDateTime() .. ".ogg"
    Shell.VoiceModule.StartRecording(self.path)
    Skill.Notice(Ui.Text("Notice_Recording"))
end

function ChatMgr:StopRecording()
    Shell.VoiceModule.StopRecording()
end

function ChatMgr:CancelRecording()
    Shell.VoiceModule.CancelRecording()
end

function ChatMgr:SetSpecifyVoiceChannel(channel) end
function ChatMgr:SetVoiceCallType(kind) end
function ChatMgr:ShowRequestMicUi()
    Shell.VoiceModule.RequestMicPermission()
end

function ChatMgr:OnRecordFileComplete(code, path)
    print("ChatMgr.OnRecordFileComplete " .. code)
    if code == 0 then Shell.VoiceModule.UploadRecordedFile(path) end
end

function ChatMgr:OnUploadFileComplete(code, path, fileId)
    print("ChatMgr.OnUploadFileComplete " .. fileId)
    Shell.VoiceModule.SpeechToText(fileId, "cmn-Hans-CN", "")
    Shell.VoiceModule.PlayVoice(fileId)
end

function ChatMgr:OnSpeechToTextComplete(code, fileId, text)
    print("ChatMgr.OnSpeechToTextComplete " .. text)
    self.text = text
    Skill.Notice(Ui.Text("Notice_Voice", i18n.Parse(text)))
end

function ChatMgr:OnPlayVoiceComplete(code, path)
    print("ChatMgr.OnPlayVoiceComplete " .. code)
    Skill.Notice(Ui.Text("Notice_Voice_played", i18n.Parse(self.text or "")))
    self.heard = true
end

function ChatMgr:OnEnterChatRoomExt(code, message) end
function ChatMgr:OnExitChatRoomExt() end
function ChatMgr:OnAccompanyPlayComplete(code, finished, path) end
