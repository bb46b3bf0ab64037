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
        self.panel:Label_SetText("Panel/Hint", Shell.LanguageModule.Get("UI_Type_a_name_first"))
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

-- The sample's items: what each kind is called in either language, and the icon the bag shows for it.
Items = {
    { icon = "Gem", en = "Gem", zh = "宝石" },
    { icon = "Potion", en = "Potion", zh = "药水" },
    { icon = "Sword", en = "Sword", zh = "长剑" },
    { icon = "Shield", en = "Shield", zh = "盾牌" },
    { icon = "Scroll", en = "Scroll", zh = "卷轴" },
    { icon = "Herb", en = "Herb", zh = "草药" },
}

-- The name of an item kind in the language texts are shown in.
function Items.Name(kind)
    local item = Items[kind]
    return Shell.LanguageModule.CurrentLanguageCode() == "zh" and item.zh or item.en
end

local Bag = class("UIBag")

-- What the player carries, slot by slot: an item kind and how many.
Bag.slots = {}
for i = 1, 18 do
    Bag.slots[i] = { kind = (i - 1) % #Items + 1, count = (i * 7) % 9 + 1 }
end

-- Puts count items of a kind into the bag: onto a slot of that kind, or else into a new slot.
function Bag.Add(kind, count)
    for _, slot in ipairs(Bag.slots) do
        if slot.kind == kind then
            slot.count = slot.count + count
            return
        end
    end
    table.insert(Bag.slots, { kind = kind, count = count })
end

function Bag.CountOf(kind)
    local n = 0
    for _, slot in ipairs(Bag.slots) do
        if slot.kind == kind then n = n + slot.count end
    end
    return n
end

function Bag:OnAwake(view)
    Window.OnAwake(self, view)
    self:BindClose("Panel/Close")
    self.panel:RecycleList_InitGridView("Panel/Grid", #Bag.slots, self, Bag.FillItem)
end

function Bag:FillItem(view, index, row, column, item)
    local slot = Bag.slots[index + 1]
    local icons = item:Find("Icon")
    for kind, entry in ipairs(Items) do
        icons:Find(entry.icon).SceneObject:SetActive(kind == slot.kind)
    end
    item:Find("Name"):GetComponent("Label").Value = Items.Name(slot.kind)
    item:Find("Count"):GetComponent("Label").Value = "x" .. slot.count
end

-- Refills an open bag, after something was put into it.
function Bag.Refresh()
    local bag = UIModule.GetUI("UIBag")
    if bag ~= nil then
        bag:GetScriptObject().panel:RecycleList_InitGridView("Panel/Grid", #Bag.slots, bag:GetScriptObject(), Bag.FillItem)
    end
end

-- The merchant's shop: the goods on its rows and their prices in coins.
local Shop = class("UIShop")

Shop.MERCHANT = 100 -- the merchant's id in the sample world
Shop.coins = 100
Shop.goods = { { kind = 2, price = 15 }, { kind = 6, price = 10 }, { kind = 5, price = 30 }, { kind = 3, price = 60 } }

local function zh() return Shell.LanguageModule.CurrentLanguageCode() == "zh" end

function Ui:OpenShop()
    UIModule.PreloadUIAsync("UIShop", nil, nil, nil)
end

function Shop:OnAwake(view)
    Window.OnAwake(self, view)
    self:BindClose("Panel/Close")
    for row, good in ipairs(Shop.goods) do
        self.panel:Button_BindEvent("Panel/Row" .. row .. "/Buy", function() self:Buy(row) end)
    end
end

function Shop:OnEnable()
    for row, good in ipairs(Shop.goods) do
        self.panel:Label_SetText("Panel/Row" .. row .. "/Name", Items.Name(good.kind))
        self.panel:Label_SetText("Panel/Row" .. row .. "/Price", good.price .. (zh() and " 金币" or " coins"))
    end
    self.panel:Label_SetText("Panel/Status", "")
    self:ShowCoins()
end

function Shop:ShowCoins()
    self.panel:Label_SetText("Panel/Coins", (zh() and "金币: " or "Coins: ") .. Shop.coins)
end

-- Buys one of a row's good: the coins go, the item goes into the bag; too few coins buy nothing.
function Shop:Buy(row)
    local good = Shop.goods[row]
    local name = Items.Name(good.kind)
    if Shop.coins < good.price then
        self.panel:Label_SetText("Panel/Status", zh() and ("金币不足，买不起" .. name) or ("Not enough coins for a " .. name))
        return
    end
    Shop.coins = Shop.coins - good.price
    Bag.Add(good.kind, 1)
    Bag.Refresh()
    self:ShowCoins()
    self.panel:Label_SetText("Panel/Status", zh() and ("买了" .. name .. "，已放入背包") or ("Bought a " .. name .. ", it is in the bag"))
    print("Bought " .. Items[good.kind].en .. " " .. Bag.CountOf(good.kind) .. " " .. Shop.coins)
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
    -- The own player's look as the world shows it; before there is a world, the look it starts with.
    self.model = self.panel:GetObject("Panel/Model"):GetComponent("UINpcModel")
    if not self.model:ShowOwnPlayer() then
        self.model:ShowModel(0, 1, 1, 1, 0, 0, 1, 0, 0, 0)
    end
end

function Character:Turn()
    self.dir = (self.dir + 1) % 8
    self.model:SetDir(self.dir)
    self.panel:Label_SetText("Panel/Name", (UiClass.UIMainHud.player or "") .. " · " .. self.dir)
end

local Settings = class("UISettings")

-- The quality levels by name in either language.
local QUALITIES = { en = { "Low", "Middle", "High", "Best" }, zh = { "低", "中", "高", "极高" } }

-- The player's volumes, 0 to 100, kept where the audio module reads them at start-up.
Settings.volume = Engine.Preferences.GetFloat("SoundVolume", 100)
Settings.music = Engine.Preferences.GetFloat("MusicVolume", 100) > 0

function Settings:OnAwake(view)
    Window.OnAwake(self, view)
    local p = self.panel
    self:BindClose("Panel/Close")
    self:FillQualities()
    p:Slider_BindEvent("Panel/Volume", function(value) self:SetVolume(value) end)
    p:Toggle_BindEvent("Panel/Music", function(on) self:SetMusic(on) end)
    p:Dropdown_BindEvent("Panel/Quality", function(index) self:SetQuality(index) end)
    p:Slider_SetValue("Panel/Volume", Settings.volume)
    p:Label_SetText("Panel/VolumeValue", string.format("%d", Settings.volume))
    p:GetUISlider("Panel/Volume"):EnableButtonClick()
    p:Button_BindEvent("Panel/Notice", function() UIModule.PreloadUIAsync("UINoticePopup", nil, nil, nil) end)
    p:Button_BindEvent("Panel/English", function() self:SetLanguage("en") end)
    p:Button_BindEvent("Panel/Chinese", function() self:SetLanguage("zh") end)
    p:Button_BindEvent("Panel/Rebind", function() self:Rebind() end)
    self:ShowKey()
end

-- Sound effects follow the slider; the music follows it too while it is on.
function Settings:SetVolume(value)
    Settings.volume = value
    self.panel:Label_SetText("Panel/VolumeValue", string.format("%d", value))
    Shell.AudioModule.SetSoundVolume(value)
    Shell.AudioModule.SetMusicVolume(Settings.music and value or 0)
    Settings.SaveVolumes()
end

function Settings:SetMusic(on)
    Settings.music = on
    Shell.AudioModule.SetMusicVolume(on and Settings.volume or 0)
    Settings.SaveVolumes()
end

function Settings.SaveVolumes()
    local prefs = Engine.Preferences
    prefs.SetFloat("SoundVolume", Settings.volume)
    prefs.SetFloat("MusicVolume", Settings.music and Settings.volume or 0)
    prefs.Save()
    -- A silent phone that came back while both volumes were 0 left posting off; a volume above 0 turns it on.
    local audio = Shell.AudioModule
    if Settings.volume > 0 and not audio.IsEnable() and audio.SetEnable(true) then
        Map:RestartPlayMapSound()
    end
end

function Settings:SetQuality(index)
    local q = Shell.QualityModule
    if q._CurrentQuality ~= index then
        q._CurrentQuality = index
        q.OnQualityChanged(true, -1)
    end
end

function Settings:FillQualities()
    local names = QUALITIES[Shell.LanguageModule.CurrentLanguageCode()] or QUALITIES.en
    self.panel:Dropdown_ResetOptions("Panel/Quality", names)
    self.panel:Dropdown_SetValue("Panel/Quality", Shell.QualityModule._CurrentQuality)
end

-- Every localised label follows the language at once; the texts set here are set again.
function Settings:SetLanguage(code)
    Shell.LanguageModule.SetLanguage(code)
    self:FillQualities()
    self:ShowKey()
    UiClass.UIBag.Refresh()
    local shop = UIModule.GetUI("UIShop")
    if shop ~= nil then shop:GetScriptObject():OnEnable() end
end

-- The attack's key: the next key pressed becomes it (the R key does the same anywhere).
function Settings:Rebind()
    self.panel:Label_SetText("Panel/Key", "…")
    self.panel:Label_SetText("Panel/Status", Shell.LanguageModule.CurrentLanguageCode() == "zh" and "请按一个键" or "Press a key")
    Shell.InputModule.StartInputSystemRebind("Attack")
end

function Settings:ShowKey()
    self.panel:Label_SetText("Panel/Key", Shell.InputModule.GetInputSystemBindingKey("Attack", "Keyboard"))
    self.panel:Label_SetText("Panel/Status", "")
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
