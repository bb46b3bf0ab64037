-- The client's entry points that the shell calls by name.
Client = {}

function Client:OnStartup()
    print("Client:OnStartup percent=" .. tostring(Shell.GameClient._InitPercent))
    Operation:Setup()
    Ui:LoadSettings()
    ChatMgr:Setup()
    World:Start(Map.StartX, Map.StartY)
end

Ui = {}

-- The text of a term in the current language, with "{0}", "{1}"... replaced by the values that follow.
function Ui.Text(term, ...)
    local text = Shell.LanguageModule.Get(term)
    local values = table.pack(...)
    return (text:gsub("{(%d+)}", function(n)
        local value = values[tonumber(n) + 1]
        return value ~= nil and tostring(value) or nil
    end))
end

-- A message in the middle of the screen: it shows on a label of a window's panel and goes after a few seconds (or
-- as many as given, when it speaks of a wait that long), unless another message took the label by then.
Ui.MESSAGE_SECONDS = 4
local messages = {}

function Ui:ShowMessage(panel, key, text, seconds)
    panel:Label_SetText(key, text)
    local shown = math.max(seconds or 0, Ui.MESSAGE_SECONDS)
    messages[key] = { panel = panel, text = text, ends = Engine.Time.SinceStart + shown }
    if Ui.messageWatch == nil then
        local watch = Engine.SceneObject("MessageWatch")
        watch:KeepAcrossLoads()
        watch:AddComponent("LuaComponent"):AddFunc("OnFrame", Ui.FadeMessages)
        Ui.messageWatch = watch
    end
end

function Ui.FadeMessages()
    local now = Engine.Time.SinceStart
    for key, shown in pairs(messages) do
        if now >= shown.ends then
            messages[key] = nil
            if not shown.panel.IsDestroyed and shown.panel:Label_GetText(key) == shown.text then
                shown.panel:Label_SetText(key, "")
            end
        end
    end
end

-- The account SDK hands the back key's exit back to the game: false lets the shell ask whether to quit.
function Ui:OnSystemBackCall()
    return false
end

function Ui:OnApplicationEnterBackground() end

-- Back in front: a client that a newer patch has left behind can only quit, so it asks the server again.
function Ui:OnApplicationBecomeAvtive()
    Shell.UpdateModule.Lua2CSValidateVersion(function(current) print("Client version current: " .. tostring(current)) end)
end

function Ui:LogoutGame() end

Notification = {}

-- Going to the background: a reminder to come back, cancelled again if the player returns first.
function Notification:SendActivityNotification()
    Shell.NotificationModule.Send("Vamtquist", "The town awaits your return · 城镇等你归来", 3600)
end

ClientUtil = {}

-- The device runs short of memory: parked objects and unused assets go first.
function ClientUtil:MemoryWarning()
    Shell.QualityModule.StepClearMemory()
end

i18n = {}

-- The texts the core sends in English (names, titles, guilds, bubbles) and the terms that translate them. Proper
-- names stay as they are in every language, as players' names do: "Merchant Orla" is "商人 Orla".
local coreTerms = {
    ["Swift Rider"] = "Core_Swift_Rider",
    ["Warden of the Vale"] = "Core_Warden_of_the_Vale",
    ["Hero"] = "Core_Hero",
    ["Oakshield"] = "Core_Oakshield",
    ["Captain"] = "Core_Captain",
    ["Merchant Orla"] = "Core_Merchant_Orla",
    ["Townsman"] = "Core_Townsman",
    ["Old Hesk"] = "Core_Old_Hesk",
    ["Grey Wolf"] = "Core_Grey_Wolf",
    ["Ogre Chief"] = "Core_Ogre_Chief",
    ["Fine weather today!"] = "Core_Fine_weather",
    ["Fresh bread, fresh fish!"] = "Core_Fresh_bread",
    ["Mind the wolves."] = "Core_Mind_the_wolves",
    -- The voice service's speech to text when it has no words for a message.
    ["(voice message)"] = "Core_Voice_message",
}

-- A text of the core in the current language; one the sample does not know stays as it came.
function i18n.Parse(text)
    local term = coreTerms[text]
    if term == nil then
        return text
    end
    return Shell.LanguageModule.Get(term)
end

-- The memory dump's Lua half: each global table of the scripts with an estimate of the bytes that it and the
-- tables and texts only it reaches hold (Lua 5.4: a table header of 56 bytes, 16 a value slot, 32 a keyed
-- slot, a text 24 bytes plus its length). The standard libraries are left out.
Profiler = {}

local libraries = { _G = true, package = true, coroutine = true, table = true, io = true, os = true, string = true,
    math = true, utf8 = true, debug = true, Shell = true, Engine = true }

local function measure(value, seen)
    local kind = type(value)
    if kind == "string" then
        return 24 + #value
    end
    if kind ~= "table" or seen[value] then
        return 0
    end
    seen[value] = true
    local size, slots = 56, #value
    size = size + slots * 16
    for key, item in pairs(value) do
        if not (math.type(key) == "integer" and key >= 1 and key <= slots) then
            size = size + 32 + measure(key, seen)
        end
        size = size + measure(item, seen)
    end
    return size
end

function Profiler:CollectTableMemory()
    local seen = {}
    for name in pairs(libraries) do
        seen[_G[name] or libraries] = true
    end
    for name, value in pairs(_G) do
        if type(value) == "table" and not libraries[name] then
            Shell.DebugModule.AddLuaTableData(name, measure(value, seen))
        end
    end
end
