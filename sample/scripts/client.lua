-- The client's entry points that the shell calls by name.
Client = {}

function Client:OnStartup()
    print("Client:OnStartup percent=" .. tostring(Shell.GameClient._InitPercent))
    Operation:Setup()
    ChatMgr:Setup()
    World:Start(Map.StartX, Map.StartY)
end

Ui = {}

function Ui:OnSystemBackCall()
    return false
end

function Ui:OnApplicationEnterBackground() end
function Ui:OnApplicationBecomeAvtive() end
function Ui:LogoutGame() end

Notification = {}

function Notification:SendActivityNotification() end

ClientUtil = {}

function ClientUtil:MemoryWarning() end

i18n = {}

function i18n.Parse(text)
    return text
end
