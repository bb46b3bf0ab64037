-- The sample game's windows. Each window is a Lua class: "Ui:GetClass" makes one script object per window,
-- whose functions the window's view calls, and which reaches its widgets through the window's panel.
local UIModule = Shell.UIModule
local Prefs = Engine.Preferences
local T = Ui.Text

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
    Ui:FitCanvas(view.SceneObject)
end

-- The windows and the heads-up display are laid out on 1280 x 720 and scale with the screen: on a screen of that
-- shape or wider by the blend of its width and height that their scalers name; on a narrower one (4:3, 5:4) by its
-- width, so that the rows built 1280 units wide stay whole on it and nothing of them meets.
function Ui:FitCanvas(object)
    local scaler = object and object:GetComponent("ScreenScaler")
    if scaler == nil then
        return
    end
    local reference = scaler.ReferenceResolution
    if Engine.Screen.Width * reference.y < Engine.Screen.Height * reference.x then
        scaler.Match = 0
    end
end

function Window:DestroyWindow(name)
    UIModule.DestroyUI(name)
end

-- Closes the window and lets it go.
function Window:Dismiss()
    UIModule.Close(self.name)
    UIModule.DestroyUI(self.name)
end

-- What the back key does to the window: it goes.
function Window:Back()
    self:Dismiss()
end

-- A dialog's default button takes the return key: it holds the selection while the dialog is up.
function Window:SelectDefault(key)
    local hub = Engine.EventHub.Current
    local button = self.panel:GetObject(key)
    if hub and button then hub:SetSelected(button) end
end

function Window:BindClose(key)
    self.panel:Button_BindEvent(key, function() self:Dismiss() end)
end

-- The script object of a loaded window.
local function scriptOf(name)
    return UIModule.GetUI(name):GetScriptObject()
end

-- Once start-up is complete the login window opens in place of the start screen, which it hides; a name entered
-- there shows the start screen again, as the loading screen of the town it enters, and the heads-up display opens
-- once the town shows.
function Ui:OpenLogin()
    if UIModule.GetUI("UILogin") == nil and UIModule.GetUI("UIMainHud") == nil then
        Ui:ShowStartScreen(false)
        UIModule.PreloadUI("UILogin", nil, nil)
    end
end

-- The back key closes the window on top of the others when the settings table lets it; answers whether one went.
function Ui:CloseTopWindow()
    local top = UIModule.GetTopWindow()
    local view = top and UIModule.GetUI(top)
    if view == nil or not Shell.UISetting.IsAffectedBySystemBack(top) then
        return false
    end
    view:GetScriptObject():Back()
    return true
end

-- The key help along the bottom edge, in the current language and with the key the attack is bound to.
function Ui:ShowKeyHelp()
    local controls = Engine.SceneObject.Find("UIControlHud")
    local label = controls and controls.Transform:Find("Controls")
    if label then
        label.SceneObject:GetComponent("Label").Value =
            T("HudControls", Shell.InputModule.GetInputSystemBindingKey("Attack", "Keyboard"))
    end
end

-- Where the frame counter stands: in the left column above the joystick and the chat (y 336 up) and under the line
-- of news (140 from the top), so that it covers no control and no text of the heads-up display. Its canvas scales
-- as the heads-up display's (Ui:FitCanvas), and where the column is too short for all its lines, as on a wide
-- screen, it shrinks to fit.
Ui.FPS_COUNTER = { x = 8, bottom = 336, top = 140, width = 600 }

-- Puts the frame counter, once switched on, into its place.
function Ui:PlaceFpsCounter()
    local counter = Shell.QualityModule.m_fpsDebug
    if counter == nil or counter.IsDestroyed or counter.layoutObj == nil then return end
    counter.canvasObject:GetComponent("ScreenScaler").Match = 0.5
    Ui:FitCanvas(counter.canvasObject)
    local place, rect = Ui.FPS_COUNTER, counter.layoutObj:GetComponent("UIRect")
    local canvas = counter.canvasObject:GetComponent("Canvas")
    local room = Engine.Screen.Height / canvas.ScaleFactor - place.bottom - place.top
    -- Its seven lines of figures and the device's lines, each about a line and a quarter of its font size tall.
    local _, breaks = counter.deviceInfoText.Value:gsub("\n", "")
    local lines = (8 + breaks) * counter.fontSize * 1.25
    local scale = math.min(1, room / lines)
    rect.AnchorMin = { 0, 0 }
    rect.AnchorMax = { 0, 0 }
    rect.Pivot = { 0, 0 }
    rect.AnchoredPosition = { place.x, place.bottom }
    rect.SizeDelta = { place.width, room / scale }
    rect.LocalScale = { scale, scale, 1 }
end

-- The F1 key: the login window again when none of the sample's windows is open (over the widget gallery, or after
-- a script stayed out of the town).
function Ui:OpenSample()
    Ui:OpenLogin()
end

-- Closes the login window unused, and the start screen comes back, except over the widget gallery.
function Ui:CloseLogin()
    if UIModule.GetUI("UILogin") ~= nil then
        scriptOf("UILogin"):Dismiss()
    end
    Ui:ShowStartScreen(not Map.Gallery())
end

-- Whether the start screen, or the loading screen it becomes, covers the game.
function Ui:StartScreenUp()
    local screen = UIModule._StartUI
    return screen ~= nil and screen.SceneObject.ActiveInHierarchy
end

function Ui:ShowStartScreen(shown)
    local screen = UIModule._StartUI
    if screen then
        screen.SceneObject:SetActive(shown)
    end
end

function Ui:OpenHud(player)
    UIModule.PreloadUI("UIMainHud", function(name) scriptOf("UIMainHud").panel:Label_SetText("Top/Name", name) end, { player })
end

-- Opens the heads-up display once a map is in and the loading screen has gone, whichever map that is. The watch
-- stays until the display is open, so a step that fails on the way is tried again on the next frame.
function Ui:OpenHudOnceTownShows(player)
    local watch = Engine.SceneObject("HudWatch")
    watch:KeepAcrossLoads()
    watch:AddComponent("LuaComponent"):AddFunc("OnFrame", function()
        local scene = Shell.SceneModule
        if scene.loadState ~= 4 or scene.IsLoadScene() or UIModule._StartUI then
            return
        end
        if UIModule.GetUI("UIMainHud") == nil then
            Ui:OpenHud(player)
        end
        if UIModule.GetUI("UIMainHud") ~= nil then
            watch:Destroy()
            Map:OnTownShown()
        end
    end)
end

local Login = class("UILogin")

-- The longest name the world shows over a character's head, in characters.
Login.NAME_LIMIT = 13

function Login:OnAwake(view)
    Window.OnAwake(self, view)
    self.panel:Button_BindEvent("Panel/Enter", function() self:Enter() end)
    -- The return key that ends the typing enters too; a click elsewhere only ends it.
    self.panel:Input_OnEndEdit("Panel/Name", function()
        local input = Engine.Input
        if input.GetKeyDown("return") or input.GetKeyDown("enter") then self:Enter() end
    end)
    -- A word about the last try goes as soon as the name changes.
    self.panel:Input_BindEvent("Panel/Name", function() self.panel:Label_SetText("Panel/Hint", "") end)
end

function Login:Enter()
    local name = self.panel:Input_GetText("Panel/Name")
    local refusal = nil
    if name == "" then
        refusal = T("UI_Type_a_name_first")
    elseif (utf8.len(name) or #name) > Login.NAME_LIMIT then
        refusal = T("UI_Name_too_long", Login.NAME_LIMIT)
    end
    if refusal then
        self.panel:Label_SetText("Panel/Hint", refusal)
        -- The typing goes on in the field, so that the name can be mended at once.
        self.panel:GetObject("Panel/Name"):GetComponent("UIDealEmojiInput"):ActivateInputField()
        return
    end
    self:Dismiss()
    UiClass.UIMainHud.player = name
    -- A script that stays out of the town gets the heads-up display over the first scene at once.
    if Map.staying then
        UIModule.CloseStartUI()
        Ui:OpenHud(name)
        return
    end
    Map:Enter()
    Ui:OpenHudOnceTownShows(name)
end

local Hud = class("UIMainHud")
Hud.CHAT_HEIGHT = 130

-- The EXP bar shows how far into its level the core has the own player, in ten-thousandths.
function Hud:OnEnable()
    self:ShowExp(CoreWorld and CoreWorld.Exp() or 0)
end

function Hud:ShowExp(exp)
    self.panel:GetObject("Top/Exp"):GetComponent("UIProgressBar"):SetTarget(exp)
end

function Hud:OnAwake(view)
    Window.OnAwake(self, view)
    local p = self.panel
    p:Button_BindEvent("Buttons/Bag", function() UIModule.PreloadUIAsync("UIBag", nil, nil, nil) end)
    p:Button_BindEvent("Buttons/Character", function() UIModule.PreloadUI("UICharacter", nil, nil) end)
    p:Button_BindEvent("Buttons/Settings", function() UIModule.PreloadUIAsync("UISettings", nil, nil, nil) end)
    p:Button_BindEvent("Buttons/Tips", function() UiClass.UIMessageTips.Show(T("UI_Hold_a_button")) end)
    p:Button_BindLongPressEnd("Buttons/Tips", function()
        UIModule.PreloadUI("UIConfirmPopup", function(text) scriptOf("UIConfirmPopup").panel:Label_SetText("Panel/Message", text) end,
            { T("UI_Open_every_window") })
    end)
    p:Sprite_SetSprite("Top/Coin", "ui/icon/coin.png", false)
    p:Button_BindEvent("Chat/Send", function() self:Say() end)
    -- The return key that ends the typing in the chat row says the line, as Say does; a click elsewhere only ends it.
    p:Input_OnEndEdit("Chat/Input", function()
        local input = Engine.Input
        if input.GetKeyDown("return") or input.GetKeyDown("enter") then self:Say() end
    end)
    p:EmojiText_BindLink("Chat/Log/Text", function(target) self:OnChatLink(target) end)
    -- The log's lines; the sample's own lines are functions, so that they follow the language.
    self.chat = { Hud.WelcomeLine, Hud.BoLine }
    self:ShowChat()
end

-- Chat: what was typed shows as a bubble over the own player (the core's id 1) for four seconds.
function Hud:Say()
    local text = self.panel:Input_GetText("Chat/Input")
    if text == "" then
        return
    end
    self.panel:Input_SetText("Chat/Input", "")
    Ui:ShowMessage(self.panel, "Status", T("Hud_You_say", text))
    local said = (UiClass.UIMainHud.player or "") .. ": " .. text
    table.insert(self.chat, function() return "<color=#9fd3ff>" .. T("Chat_World") .. "</color> " .. said end)
    self:ShowChat()
    if CoreWorld then
        CoreWorld.EventStr(7, 1, text, "4")
    end
end

function Hud.WelcomeLine()
    return "<color=#ffd27f>" .. T("Chat_System") .. "</color> "
        .. T("Chat_Welcome", "<color=#7fc8ff><a href=notice:1>" .. T("Chat_Server_notice") .. "</a></color>")
end

function Hud.BoLine()
    return "<color=#9fd3ff>" .. T("Chat_World") .. "</color> Bo: "
        .. T("Chat_Who_has", "<color=#7fc8ff><a href=item:1001>" .. T("Item_1001") .. "</a></color>")
end

-- The chat log keeps its last three lines, as many as its box holds with emoji in each; "#N" codes in them show
-- as emoji.
function Hud:ShowChat()
    while #self.chat > 3 do
        table.remove(self.chat, 1)
    end
    local lines = {}
    for i, line in ipairs(self.chat) do
        lines[i] = line()
    end
    self.panel:Label_SetText("Chat/Log/Text", table.concat(lines, "\n"))
    -- The box is as tall as its lines (wrapped ones too), up to the band it may fill, and none without a line.
    local text = self.panel:GetObject("Chat/Log/Text"):GetComponent("EmojiText")
    local log = self.panel:GetObject("Chat/Log"):GetComponent("UIRect")
    local height = #lines == 0 and 0 or math.min(Hud.CHAT_HEIGHT, math.ceil(text.PreferredHeight) + 16)
    log.SizeDelta = { log.SizeDelta.x, height }
end

-- A chat link opens what it names: "notice:N" the announcement, "item:N" a word on the item.
function Hud:OnChatLink(target)
    local kind, id = target:match("^(%a+):(%d+)$")
    if kind == "notice" then
        UIModule.PreloadUIAsync("UINoticePopup", nil, nil, nil)
    elseif kind == "item" then
        UiClass.UIMessageTips.Show(T("Item_About", T("Item_" .. id)))
    else
        Ui:ShowMessage(self.panel, "Status", T("Hud_Link", target))
    end
end

-- A new language: the log's lines again, and the status line cleared.
function Hud:OnLanguageChanged()
    self:ShowChat()
    self.panel:Label_SetText("Status", "")
end

-- The sample's items: the icon the bag shows for each kind; its name is the term "Item_" and the kind.
Items = {
    { icon = "Gem", en = "Gem" },
    { icon = "Potion", en = "Potion" },
    { icon = "Sword", en = "Sword" },
    { icon = "Shield", en = "Shield" },
    { icon = "Scroll", en = "Scroll" },
    { icon = "Herb", en = "Herb" },
}

-- The name of an item kind in the language texts are shown in.
function Items.Name(kind)
    return T("Item_" .. kind)
end

local Bag = class("UIBag")

-- What the player carries, slot by slot: an item kind and how many. The player's own bag is kept in the
-- preferences as "kind:count" pairs; a new player starts with a few of each kind.
Bag.slots = {}
Bag.KEY = "Sample.Bag"

function Bag.Load()
    Bag.slots = {}
    for kind, count in Prefs.GetString(Bag.KEY, ""):gmatch("(%d+):(%d+)") do
        kind, count = tonumber(kind), tonumber(count)
        if Items[kind] and count > 0 then
            table.insert(Bag.slots, { kind = kind, count = count })
        end
    end
    if #Bag.slots == 0 then
        for i = 1, 18 do
            Bag.slots[i] = { kind = (i - 1) % #Items + 1, count = (i * 7) % 9 + 1 }
        end
    end
end

function Bag.Save()
    local pairs_ = {}
    for i, slot in ipairs(Bag.slots) do
        pairs_[i] = slot.kind .. ":" .. slot.count
    end
    Prefs.SetString(Bag.KEY, table.concat(pairs_, ","))
    Prefs.Save()
end

Bag.Load()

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
    self.panel:DragInit("Panel/Gem", Bag.SOCKETS, "Panel/Gem")
    self.panel:SetDragEnd("Panel/Gem", function(from, to) self:OnGemDropped(from, to) end)
    -- The gem sits where the player left it, also after the bag was closed.
    -- Its window still grows in here, so the gem takes its socket's place within the panel.
    local socket = self.panel:GetObject(Bag.SOCKETS[Bag.gemSocket]):GetComponent("UIRect")
    self.panel:GetObject("Panel/Gem"):GetComponent("UIRect").AnchoredPosition = socket.AnchoredPosition
end

Bag.gemSocket = 1

-- The gem beside the grid drags between its two sockets; let go elsewhere, it goes back.
Bag.SOCKETS = { "Panel/SocketA", "Panel/SocketB" }

-- The line under the sockets names where the gem now sits, in the player's words, not by index.
function Bag:OnGemDropped(from, to)
    Bag.gemSocket = (to >= 0 and to or from) + 1
    self.panel:Object_SetPosition("Panel/Gem", self.panel:Object_GetPosition(Bag.SOCKETS[Bag.gemSocket]))
    local place = T("Hud_Socket_" .. Bag.gemSocket)
    self.panel:Label_SetText("Panel/Moved", T((to >= 0 and to ~= from) and "Hud_Gem_moved" or "Hud_Gem_back", place))
end

function Bag:FillItem(view, index, row, column, item)
    local slot = Bag.slots[index + 1]
    local icons = item:Find("Icon")
    for kind, entry in ipairs(Items) do
        icons:Find(entry.icon).SceneObject:SetActive(kind == slot.kind)
    end
    item:Find("Name"):GetComponent("Label").Value = Items.Name(slot.kind)
    item:Find("Count"):GetComponent("Label").Value = "x" .. slot.count
    -- A click on an item says what it is; a drag still scrolls the grid.
    local listener = Shell.UIEventListener.Get(item.SceneObject)
    listener.m_recurseUpHierarchy = true
    listener.Click = function() UiClass.UIMessageTips.Show(T("Item_Slot", Items.Name(slot.kind), slot.count)) end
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
Shop.COINS = "Sample.Coins"
Shop.coins = 100
Shop.goods = { { kind = 2, price = 15 }, { kind = 6, price = 10 }, { kind = 5, price = 30 }, { kind = 3, price = 60 } }

-- The player's coins, as kept across restarts; a new player has 100.
function Shop.Load()
    Shop.coins = Prefs.GetInt(Shop.COINS, 100)
end

Shop.Load()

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
        self.panel:Label_SetText("Panel/Row" .. row .. "/Price", T("Shop_Price", good.price))
    end
    self.panel:Label_SetText("Panel/Status", "")
    self:ShowCoins()
end

function Shop:ShowCoins()
    self.panel:Label_SetText("Panel/Coins", T("Shop_Coins", Shop.coins))
end

-- Buys one of a row's good: the coins go, the item goes into the bag; too few coins buy nothing.
function Shop:Buy(row)
    local good = Shop.goods[row]
    local name = Items.Name(good.kind)
    if Shop.coins < good.price then
        self.panel:Label_SetText("Panel/Status", T("Shop_Too_few", name))
        return
    end
    Shop.coins = Shop.coins - good.price
    Bag.Add(good.kind, 1)
    Prefs.SetInt(Shop.COINS, Shop.coins)
    Bag.Save()
    Bag.Refresh()
    self:ShowCoins()
    self.panel:Label_SetText("Panel/Status", T("Shop_Bought", name))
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

-- The player's settings are kept in the preferences: the volumes under the keys the audio module reads at
-- start-up, the music switch, the language and the quality level under the sample's own (the quality module
-- stores the level it starts with, and takes a stored lowest level for no choice); the attack key is kept by the
-- input module.
Settings.MUSIC_ON = "Sample.MusicOn"
Settings.LANGUAGE = "Sample.Language"
Settings.QUALITY = "Sample.Quality"
Settings.volume = 100
Settings.music = true

-- Reads what is stored, once at start-up, and applies what the shell does not apply by itself.
function Ui:LoadSettings()
    Settings.volume = Prefs.GetFloat("SoundVolume", 100)
    Settings.music = Prefs.GetInt(Settings.MUSIC_ON, 1) == 1
    local language = Prefs.GetString(Settings.LANGUAGE, "")
    if language ~= "" and language ~= Shell.LanguageModule.CurrentLanguageCode() then
        Shell.LanguageModule.SetLanguage(language)
    end
    local level = Prefs.GetInt(Settings.QUALITY, -1)
    if level >= 0 then
        Ui:SetQuality(level)
    end
    Bag.Load()
    Shop.Load()
end

function Settings:OnAwake(view)
    Window.OnAwake(self, view)
    local p = self.panel
    self:BindClose("Panel/Close")
    self:FillQualities()
    p:Slider_BindEvent("Panel/Volume", function(value) self:SetVolume(value) end)
    p:Toggle_BindEvent("Panel/Music", function(on) self:SetMusic(on) end)
    p:Dropdown_BindEvent("Panel/Quality", function(index) self:SetQuality(index) end)
    p:Slider_SetValue("Panel/Volume", Settings.volume)
    p:Toggle_SetChecked("Panel/Music", Settings.music)
    p:Label_SetText("Panel/VolumeValue", string.format("%d", math.floor(Settings.volume + 0.5)))
    p:Button_BindEvent("Panel/Notice", function() UIModule.PreloadUIAsync("UINoticePopup", nil, nil, nil) end)
    p:Button_BindEvent("Panel/English", function() self:SetLanguage("en") end)
    p:Button_BindEvent("Panel/Chinese", function() self:SetLanguage("zh") end)
    p:Button_BindEvent("Panel/Rebind", function() self:Rebind() end)
    self:ShowKey()
end

-- Sound effects follow the slider; the music follows it too while it is on.
function Settings:SetVolume(value)
    Settings.volume = value
    self.panel:Label_SetText("Panel/VolumeValue", string.format("%d", math.floor(value + 0.5)))
    Settings.ApplyVolumes()
end

function Settings:SetMusic(on)
    Settings.music = on
    Prefs.SetInt(Settings.MUSIC_ON, on and 1 or 0)
    Settings.ApplyVolumes()
end

function Settings.ApplyVolumes()
    local music = Settings.music and Settings.volume or 0
    Shell.AudioModule.SetSoundVolume(Settings.volume)
    Shell.AudioModule.SetMusicVolume(music)
    Prefs.SetFloat("SoundVolume", Settings.volume)
    Prefs.SetFloat("MusicVolume", music)
    Prefs.Save()
    -- A silent phone that came back while both volumes were 0 left posting off; a volume above 0 turns it on.
    local audio = Shell.AudioModule
    if Settings.volume > 0 and not audio.IsEnable() and audio.SetEnable(true) then
        Map:RestartPlayMapSound()
    end
end

function Settings:SetQuality(index)
    Ui:SetQuality(index)
end

-- Applies a quality level the player chose and keeps the choice.
function Ui:SetQuality(level)
    local q = Shell.QualityModule
    if q._CurrentQuality ~= level then
        q._CurrentQuality = level
        q.OnQualityChanged(true, -1)
    end
    if Prefs.GetInt(Settings.QUALITY, -1) ~= level then
        Prefs.SetInt(Settings.QUALITY, level)
        Prefs.Save()
    end
end

function Settings:FillQualities()
    local names = {}
    for level = 0, 3 do
        names[level + 1] = T("UI_Quality_" .. level)
    end
    self.panel:Dropdown_ResetOptions("Panel/Quality", names)
    self.panel:Dropdown_SetValue("Panel/Quality", Shell.QualityModule._CurrentQuality)
end

-- Every localised label follows the language at once; the texts the scripts set are set again, and the core tells
-- the characters' names and titles again, which the shell shows in the new language. The choice is kept.
function Settings:SetLanguage(code)
    Shell.LanguageModule.SetLanguage(code)
    Prefs.SetString(Settings.LANGUAGE, code)
    Prefs.Save()
    if CoreWorld then
        CoreWorld.Retell()
    end
    -- The picked character's line names it as its head now does.
    local picked = Skill.target and Shell.NpcManager.GetNpc(Skill.target)
    if picked then
        Skill.targetName = picked:GetOriName()
    end
    Skill.ShowTarget()
    self:FillQualities()
    self:ShowKey()
    Ui:ShowKeyHelp()
    UiClass.UIBag.Refresh()
    for _, name in ipairs({ "UIShop", "UIMainHud" }) do
        local view = UIModule.GetUI(name)
        if view ~= nil then
            local script = view:GetScriptObject()
            if name == "UIShop" then script:OnEnable() else script:OnLanguageChanged() end
        end
    end
end

-- The attack's key: the next key pressed becomes it (the R key does the same anywhere).
function Settings:Rebind()
    self.panel:Label_SetText("Panel/Key", "…")
    self.panel:Label_SetText("Panel/Status", T("UI_Press_a_key"))
    Operation:StartRebind()
end

-- The key help along the bottom of the town's screen, in the current language, with the attack's key as bound now.
function Settings:ShowKey(status)
    self.panel:Label_SetText("Panel/Key", Shell.InputModule.GetInputSystemBindingKey("Attack", "Keyboard"))
    self.panel:Label_SetText("Panel/Status", status or "")
end

local Notice = class("UINoticePopup")

function Notice:OnAwake(view)
    Window.OnAwake(self, view)
    self.panel:Button_BindEvent("Panel/Ok", function() UIModule.Close("UINoticePopup") end)
end

function Notice:OnEnable()
    self:SelectDefault("Panel/Ok")
end

-- The sample's dialogs: while one is open it dims everything behind it and holds every control and key.
Ui.DIALOGS = { "UIMessageTips", "UIConfirmPopup", "UINoticePopup" }

function Ui:DialogOpen()
    for _, name in ipairs(Ui.DIALOGS) do
        local view = UIModule.GetUI(name)
        if view ~= nil and view.SceneObject.ActiveInHierarchy then return true end
    end
    return false
end

local Tips = class("UIMessageTips")

function Tips.Show(text)
    UIModule.PreloadUI("UIMessageTips", function(message) scriptOf("UIMessageTips").panel:Label_SetText("Panel/Message", message) end, { text })
end

function Tips:OnAwake(view)
    Window.OnAwake(self, view)
    self.panel:Button_BindEvent("Panel/Ok", function() UIModule.Close("UIMessageTips") end)
end

function Tips:OnEnable()
    self:SelectDefault("Panel/Ok")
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

function Confirm:OnEnable()
    self:SelectDefault("Panel/Ok")
end

-- The announcement board's developer window: its own components fetch, list and edit the notices.
class("UIBulletinDemo")

-- A screenshot has been taken (the P key): it goes into the gallery's album.
function Ui:OnCaptured()
    local camera = Shell.SceneCameraController
    camera.CheckPermission()
    if camera.GetRenderTexture2D() == nil then
        Skill.Notice(T("Notice_Screenshot"))
    end
end
