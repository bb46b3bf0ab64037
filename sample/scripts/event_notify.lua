-- Events from the shell and the core, by id.
EventNotify = {}

function EventNotify.OnNotify(id, ...)
    if id == 0 then
        print("EventNotify 0: start-up complete")
        Shell.AudioModule.PlayMusic(1164)
        Map:Start()
    elseif id == 7 then
        Sdk:EnterGame(UiClass.UIMainHud and UiClass.UIMainHud.player)
    end
end
