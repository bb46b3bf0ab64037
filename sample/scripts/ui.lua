-- The sample game's windows. Each window is a Lua class: "Ui:GetClass" makes one script object per window,
-- whose functions the window's view calls, and which reaches its widgets through the window's panel.
local UIModule = Shell.UIModule

UiClass = {}

function Ui:GetClass(name)
    local class = UiClass[name]
    if class == nil then
        return nil
    end
    return setmetatable({ name = name }, { __index = class })
end

-- What every window class shares.
local Window = {}
Window.__index = Window

local function class(name)
    local c = setmetatable({}, Window)
    UiClass[name] = c
    return c
end

function Window:OnAwake(view)
    self.view = view
    self.panel = view:GetComponent("UIPanel")
end

function Window:DestroyWindow(name)
    UIModule.DestroyUI(name)
end

-- Closes the window and lets it go.
function Window:Dismiss()
    UIModule.Close(self.name)
    UIModule.DestroyUI(self.name)
end

function Window:BindClose(key)
    self.panel:Button_BindEvent(key, function() self:Dismiss() end)
end

-- The script object of a loaded window.
local function scriptOf(name)
    return UIModule.GetUI(name):GetScriptObject()
end

-- Opens the sample's first window over whatever is shown.
function Ui:OpenSample()
    UIModule.CloseStartUI()
    UIModule.PreloadUI("UILogin", nil, nil)
end

local Login = class("UILogin")

function Login:OnAwake(view)
    Window.OnAwake(self, view)
    self.panel:Button_BindEvent("Panel/Enter", function() self:Enter() end)
end

function Login:Enter()
    local name = self.panel:Input_GetText("Panel/Name")
    if name == "" then
        self.panel:Label_SetText("Panel/Hint", "Type a name first · 请输入名字")
        return
    end
    self:Dismiss()
    UiClass.UIMainHud.player = name
    UIModule.PreloadUI("UIMainHud", function(player) scriptOf("UIMainHud").panel:Label_SetText("Top/Name", player) end, { name })
end

local Hud = class("UIMainHud")

function Hud:OnEnable()
    self.panel:GetObject("Top/Exp"):GetComponent("UIProgressBar"):SetTarget(7500)
end

function Hud:OnAwake(view)
    Window.OnAwake(self, view)
    local p = self.panel
    p:Button_BindEvent("Buttons/Bag", function() UIModule.PreloadUIAsync("UIBag", nil, nil, nil) end)
    p:Button_BindEvent("Buttons/Character", function() UIModule.PreloadUI("UICharacter", nil, nil) end)
    p:Button_BindEvent("Buttons/Settings", function() UIModule.PreloadUIAsync("UISettings", nil, nil, nil) end)
    p:Button_BindEvent("Buttons/Tips", function(text) UiClass.UIMessageTips.Show(text) end, "Hold a button to see more")
    p:Button_BindLongPressEnd("Buttons/Tips", function()
        UIModule.PreloadUI("UIConfirmPopup", function(text) scriptOf("UIConfirmPopup").panel:Label_SetText("Panel/Message", text) end,
            { "Open every window? · 打开所有窗口？" })
    end)
    p:Sprite_SetSprite("Top/Coin", "ui/icon/coin.png", false)
    p:Button_BindEvent("Chat/Send", function() self:Say() end)
    p:EmojiText_BindLink("Chat/Log/Text", function(target) self:OnChatLink(target) end)
    self.chat = {
        "<color=#ffd27f>[System]</color> Welcome #1 read the <color=#7fc8ff><a href=notice:1>[server notice]</a></color> #5",
        "<color=#9fd3ff>[World]</color> Bo: who has <color=#7fc8ff><a href=item:1001>[Iron Sword]</a></color>? 你好#3",
    }
    self:ShowChat()
    p:DragInit("Gem", { "SlotA", "SlotB" }, "Gem")
    p:SetDragEnd("Gem", function(from, to) self:OnGemDropped(from, to) end)
end

-- Chat: what was typed shows as a bubble over the own player (the core's id 1) for four seconds.
function Hud:Say()
    local text = self.panel:Input_GetText("Chat/Input")
    if text == "" then
        return
    end
    self.panel:Input_SetText("Chat/Input", "")
    self.panel:Label_SetText("Status", "You say: " .. text)
    table.insert(self.chat, "<color=#9fd3ff>[World]</color> " .. (UiClass.UIMainHud.player or "") .. ": " .. text)
    self:ShowChat()
    if CoreWorld then
        CoreWorld.EventStr(7, 1, text, "4")
    end
end

-- The chat log keeps its last four lines; "#N" codes in them show as emoji.
function Hud:ShowChat()
    while #self.chat > 4 do
        table.remove(self.chat, 1)
    end
    self.panel:Label_SetText("Chat/Log/Text", table.concat(self.chat, "\n"))
end

function Hud:OnChatLink(target)
    self.panel:Label_SetText("Status", "Link · 链接: " .. target)
end

function Hud:OnGemDropped(from, to)
    local slot = to >= 0 and ({ "SlotA", "SlotB" })[to + 1] or ({ "SlotA", "SlotB" })[from + 1]
    self.panel:Object_SetPosition("Gem", self.panel:Object_GetPosition(slot))
    self.panel:Label_SetText("Status", "Gem moved from " .. from .. " to " .. to)
end

local Bag = class("UIBag")

function Bag:OnAwake(view)
    Window.OnAwake(self, view)
    self:BindClose("Panel/Close")
    self.panel:RecycleList_InitGridView("Panel/Grid", 40, self, Bag.FillItem)
end

function Bag:FillItem(view, index, row, column, item)
    item:Find("Count"):GetComponent("Label").Value = "x" .. (index + 1)
end

local Character = class("UICharacter")

function Character:OnAwake(view)
    Window.OnAwake(self, view)
    self:BindClose("Panel/Close")
    self.dir = 0
    self.panel:Button_BindEvent("Panel/Turn", function() self:Turn() end)
end

function Character:OnEnable()
    self.panel:Label_SetText("Panel/Name", UiClass.UIMainHud.player or "")
    -- The hero's look: a male player with helm, armour and weapon 1.
    self.model = self.panel:GetObject("Panel/Model"):GetComponent("UINpcModel")
    self.model:ShowModel(1, 1, 1, 1, 0, 0, 1, 0, 0, 0)
end

function Character:Turn()
    self.dir = (self.dir + 1) % 8
    self.model:SetDir(self.dir)
    self.panel:Label_SetText("Panel/Name", (UiClass.UIMainHud.player or "") .. " · " .. self.dir)
end

local Settings = class("UISettings")

function Settings:OnAwake(view)
    Window.OnAwake(self, view)
    local p = self.panel
    self:BindClose("Panel/Close")
    p:Dropdown_ResetOptions("Panel/Quality", { "Low · 低", "Middle · 中", "High · 高" })
    p:Slider_BindEvent("Panel/Volume", function(value) p:Label_SetText("Panel/VolumeValue", string.format("%d", value)) end)
    p:Toggle_BindEvent("Panel/Music", function(on) p:Label_SetText("Panel/VolumeValue", on and "music on" or "music off") end)
    p:Dropdown_BindEvent("Panel/Quality", function(index) p:Label_SetText("Panel/VolumeValue", "quality " .. index) end)
    p:Slider_SetValue("Panel/Volume", 60)
    p:GetUISlider("Panel/Volume"):EnableButtonClick()
    p:Button_BindEvent("Panel/Notice", function() UIModule.PreloadUIAsync("UINoticePopup", nil, nil, nil) end)
end

local Notice = class("UINoticePopup")

function Notice:OnAwake(view)
    Window.OnAwake(self, view)
    self.panel:Button_BindEvent("Panel/Ok", function() UIModule.Close("UINoticePopup") end)
end

local Tips = class("UIMessageTips")

function Tips.Show(text)
    UIModule.PreloadUI("UIMessageTips", function(message) scriptOf("UIMessageTips").panel:Label_SetText("Panel/Message", message) end, { text })
end

function Tips:OnAwake(view)
    Window.OnAwake(self, view)
    self.panel:Button_BindEvent("Panel/Ok", function() UIModule.Close("UIMessageTips") end)
end

local Confirm = class("UIConfirmPopup")

function Confirm:OnAwake(view)
    Window.OnAwake(self, view)
    self.panel:Button_BindEvent("Panel/Ok", function()
        UIModule.Close("UIConfirmPopup")
        UIModule.PreloadUIAsync("UIBag", nil, nil, nil)
        UIModule.PreloadUIAsync("UISettings", nil, nil, nil)
    end)
    self.panel:Button_BindEvent("Panel/Cancel", function() UIModule.Close("UIConfirmPopup") end)
end

-- The announcement board's developer window: its own components fetch, list and edit the notices.
class("UIBulletinDemo")
