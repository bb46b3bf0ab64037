-- Events from the shell and the core, by id.
EventNotify = {}

function EventNotify.OnNotify(id, ...)
    if id == 0 then
        print("EventNotify 0: start-up complete")
        Shell.AudioModule.PlayMusic(1164)
        EventNotify.LimitSounds()
        Map:Start()
    elseif id == 7 then
        Sdk:EnterGame(UiClass.UIMainHud and UiClass.UIMainHud.player)
    elseif id == 10216 and Shell.GameClient._InitFlag then
        -- The quality is first set before the sound bank is loaded; start-up's end sets the limits then.
        EventNotify.LimitSounds()
    end
end

-- Fewer voices at a lower quality: sound effects per object and in all, and sounds per kind of character.
function EventNotify.LimitSounds()
    local level = math.max(Shell.QualityModule._CurrentQuality, 0)
    local audio = Shell.AudioModule
    audio.ChangeLimitNumberInSceneObjectOfSound(2 + level)
    audio.ChangeLimitNumberInGlobalOfSound(8 + 4 * level)
    audio.ChangeLimitNumberInSceneObjectOfMe(4 + 2 * level)
    audio.ChangeLimitNumberInSceneObjectOfOtherPlayer(2 + level)
    audio.ChangeLimitNumberInSceneObjectOfNPC(2 + level)
end
