-- What the player does reaches the scripts here: taps on the map, NPC picks, the joystick, hot keys and the
-- input actions. Keys: WASD walk, J attacks, R rebinds the attack to the next key, Q steps the quality level,
-- F shows the frame-rate counter, V held records a voice message, M goes between the town and the field, P takes
-- a screenshot into the album. A click or tap on a character picks it; the skill buttons aim by dragging
-- (skill.lua).
Operation = Operation or {}

local ACTIONS = [[
{ "actions": [
  { "name": "Move", "type": "Vector2", "bindings": [
    { "composite": "2DVector", "parts": { "up": "<Keyboard>/w", "down": "<Keyboard>/s",
                                         "left": "<Keyboard>/a", "right": "<Keyboard>/d" } },
    { "path": "<Gamepad>/leftStick" } ] },
  { "name": "Attack", "type": "Button", "bindings": [
    { "path": "<Keyboard>/j" }, { "path": "<Gamepad>/buttonSouth" } ] }
] }
]]

local function names(...)
    local t = {}
    for i = 1, select('#', ...) do
        local v = select(i, ...)
        if v ~= nil then t[#t + 1] = tostring(v) end
    end
    return table.concat(t, ",")
end

function Operation:Setup()
    local input = Shell.InputModule
    input.InitInputSystem(ACTIONS)
    input.LoadOverrideInputSystemRebind()
    input.ClearHotKey()
    for _, hot in ipairs(Operation.HOT_KEYS) do
        input.RegisterHotKey(hot[1], hot[2], "", 0, 0, 0, true, hot[3] == true, false, false)
    end
end

-- The hot keys: name, key, and whether its release counts too.
Operation.HOT_KEYS = {
    { "Quality", "Q" }, { "Rebind", "R" }, { "Fps", "F" }, { "Voice", "V", true }, { "SwitchMap", "M" }, { "Photo", "P" },
}
-- The keys that walk (the Move action's parts above).
Operation.WALK_KEYS = { W = true, A = true, S = true, D = true }

function Operation:OnTouchUp(x, y, force)
    print("Operation.OnTouchUp " .. math.tointeger(x) .. " " .. math.tointeger(y))
    -- A press on a button of the heads-up display (a skill, the talk button) is no walk.
    if Skill.OverHud() or Skill.aiming then return end
    Operation:WalkTo(math.tointeger(x), math.tointeger(y))
end

-- The own player (the core's id 1) walks to a touched logic point: along the shell's path round what stands in
-- the way, or straight there when no path is found.
function Operation:WalkTo(x, y)
    local byPath = Map:WalkTo(x, y)
    if not byPath and CoreWorld then
        CoreWorld.MoveTo(1, x, y)
    end
    self.walk = { x = x, y = y, byPath = byPath }
end

function Operation:OnDoubleTap(x, y, force)
    print("Operation.OnDoubleTap " .. math.tointeger(x) .. " " .. math.tointeger(y))
end

function Operation:SimpleTap(npcId, isFriend)
    print("Operation.SimpleTap " .. tostring(npcId) .. " " .. tostring(isFriend))
    Skill.Pick(npcId, isFriend)
    -- A friendly NPC answers with a greeting over its head; whom the player talks to stays known.
    if isFriend then
        self.talkingTo = npcId
        if CoreWorld then
            CoreWorld.EventStr(7, npcId, Ui.Text("Npc_Greeting"), "4")
        end
        if npcId == UiClass.UIShop.MERCHANT then Ui:OpenShop() end
    end
end

function Operation:LongTapStart(npcId, x, y)
    print("Operation.LongTapStart " .. tostring(npcId))
end

-- The back key: closes an open message box, else the window on top when the back key may close it, or else hands
-- the exit to the account SDK, whose channel shows its own exit dialog or hands it back to the game's quit
-- question. With the SDK off the script asks itself. The login window is the base of its screen, as the heads-up
-- display is of the town's: the back key never closes it, so there it asks at once.
function Operation:OnTouchReturn()
    local ui = Shell.UIModule
    -- A back key that ended the typing in a text field (the login's name, the chat row), closed an open list (the
    -- settings' quality box) or cancelled a rebind has done its work there.
    if Operation:BackKeyTakenBySelected() or Operation:RebindTookKey() then
        return
    end
    if ui.IsMsgBoxShow() then
        ui.CloseMsgBox()
        return
    end
    if Ui:CloseTopWindow() then
        return
    end
    if Shell.ChannelModule.Exit() then
        return
    end
    -- The question holds the keys, so a walk that the keys started ends here.
    Operation:StopGoDir()
    ui.ShowMsgBox2(Ui.Text("Quit_Ask"), Ui.Text("Quit_Quit"), Ui.Text("Quit_Stay"), function() Engine.Application.RequestQuit() end, nil)
end

function Operation:BackKeyTakenBySelected()
    local hub = Engine.EventHub.Current
    local selected = hub and hub.CurrentSelectedObject
    if not selected then return false end
    local field = selected:GetComponent("InputBox")
    local list = selected:GetComponent("DropDown")
    return (field ~= nil and field.EndedEditingThisFrame) or (list ~= nil and list.ClosedByCancelThisFrame)
end

-- The own player (the core's id 1) walks the way the stick or the keys point until told to stop.
function Operation:GoDirection(dir)
    print("Operation.GoDirection " .. math.tointeger(dir))
    if CoreWorld then CoreWorld.Go(1, math.tointeger(dir)) end
end

function Operation:StopGoDir()
    print("Operation.StopGoDir")
    if CoreWorld then CoreWorld.Go(1, -1) end
end

function Operation:OnMoveJoyStickStart()
    print("Operation.OnMoveJoyStickStart")
end

function Operation:OnMoveJoyStickStop()
    print("Operation.OnMoveJoyStickStop")
end

-- The text field being typed in, wherever the pointer is; nil when none.
function Operation:TypingField()
    local hub = Engine.EventHub.Current
    local selected = hub and hub.CurrentSelectedObject
    local field = selected and selected:GetComponent("InputBox")
    return field ~= nil and field.IsFocused and field or nil
end

-- While the login window is open or a field is typed in the keys belong to the text, while the start or loading
-- screen covers the game they do nothing, while a message box or one of
-- the sample's dialogs asks its question it holds every key, and while a rebind waits the key pressed is the new
-- binding: no hot key and no walk.
local function inputHeld()
    return Shell.UIModule.GetUI("UILogin") ~= nil or Ui:StartScreenUp() or Shell.UIModule.IsMsgBoxShow()
        or Ui:DialogOpen() or Shell.InputModule.m_rebindingOperation ~= nil or Operation:TypingField() ~= nil
        or Operation:RebindKeyStillHeld()
end

-- The key that ended a rebind does nothing more until it is let go: it neither strikes nor walks.
function Operation:RebindKeyStillHeld()
    local key = self.rebindKeyHeld
    if key and Engine.Input.GetKey(key) then return true end
    self.rebindKeyHeld = nil
    return false
end

function Operation:XHKeyDown(...)
    if inputHeld() then return end
    for _, key in ipairs({ ... }) do
        if key == "Quality" then
            local q = Shell.QualityModule
            Ui:SetQuality((q._CurrentQuality + 1) % 4)
            print("Quality " .. q._CurrentQuality .. " fps " .. Engine.Time.TargetFrameRate
                .. " players " .. q.GetShowPlayerCount())
            Skill.Notice(Ui.Text("Notice_Quality", q._CurrentQuality, Engine.Time.TargetFrameRate, q.GetShowPlayerCount()))
        elseif key == "Rebind" then
            print("Rebind Attack: press a key")
            Skill.Notice(Ui.Text("Notice_Rebind"))
            Operation:StartRebind()
        elseif key == "Fps" then
            Shell.QualityModule.SwitchFPSCounterShowState()
            Ui:PlaceFpsCounter()
        elseif key == "Voice" then
            ChatMgr:StartRecording()
        elseif key == "SwitchMap" then
            Map:SwitchMap()
        elseif key == "Photo" then
            Shell.SceneCameraController.StartCapture()
        end
    end
end

function Operation:XHKeyUp(...)
    for _, key in ipairs({ ... }) do
        if key == "Voice" then ChatMgr:StopRecording() end
    end
end

function Operation:XHKeyOn(...) end
function Operation:XHKeyAxis(...) end

function Operation:XHInputActionStarted(name, value)
    if inputHeld() then return end
    print("Operation.XHInputActionStarted " .. names(name))
    if name == "Attack" then
        -- The own player strikes the picked foe, or else the nearest, when one stands within reach; lying down or
        -- in the middle of a blow, it does nothing.
        local struck = CoreWorld and CoreWorld.Attack(1, Skill.target or 0) or -1
        if struck >= 0 then
            Skill.Notice(Ui.Text(struck == 1 and "Notice_Attack" or "Notice_No_foe"))
        end
        -- A binding that works once is worth keeping.
        Shell.InputModule.SaveOverrideInputSystemRebind()
    elseif name == "Move" then
        -- The joystick shows its direction arrow while the keys walk, until they let go.
        Shell.Joystick.StartJoyStickWhenUseKeyboard()
    end
end

function Operation:XHInputActionPerformed(name, value)
    if name == "Move" and value and not inputHeld() then
        local dir = Shell.Joystick.GetJoyStickDirByAxis(value.x, value.y)
        Shell.Joystick.UpdateJoyStickWhenUseKeyboard(value)
        if dir >= 0 then Operation:GoDirection(dir) end
    end
end

function Operation:XHInputActionCanceled(name, value)
    print("Operation.XHInputActionCanceled " .. names(name))
    if name == "Move" then
        Shell.Joystick.ResetJoyStickWhenUseKeyboard()
        Operation:StopGoDir()
    end
end

-- Whether the back key of this frame went to a rebind under way, which it cancels.
function Operation:RebindTookKey()
    return Shell.InputModule.m_rebindingOperation ~= nil or self.rebindEnded == Engine.Time.FrameCount
end

-- A rebind is over, bound or cancelled: its call for a key goes, and the key help and the settings window, when
-- open, show the key now bound.
-- A key that walks or belongs to a hot key is refused, and the attack keeps the key it had: the binding as it was
-- is kept on disk before the rebind starts and comes back from there. The player is told what happened.
function Operation:InputSystemRebindFinished(name)
    self.rebindEnded = Engine.Time.FrameCount
    Skill.ClearNotice(Ui.Text("Notice_Rebind"))
    local input = Shell.InputModule
    local key = input.GetInputSystemBindingKey(name, "Keyboard")
    self.rebindKeyHeld = key:lower()
    local said
    if key ~= self.rebindFrom and Operation:KeyTaken(key) then
        input.LoadOverrideInputSystemRebind()
        print("Rebind refused " .. name .. " " .. key)
        said = Ui.Text(Operation.WALK_KEYS[key] and "Notice_Rebind_Walks" or "Notice_Rebind_Taken", key,
            input.GetInputSystemBindingKey(name, "Keyboard"))
    else
        print("Rebound " .. name .. " " .. key)
        -- The new key is kept across restarts.
        input.SaveOverrideInputSystemRebind()
        said = Ui.Text("Notice_Rebound", key)
    end
    Skill.Notice(said)
    Ui:ShowKeyHelp()
    local settings = Shell.UIModule.GetUI("UISettings")
    if settings ~= nil then settings:GetScriptObject():ShowKey(said) end
end

-- The next key pressed becomes the attack's.
function Operation:StartRebind()
    local input = Shell.InputModule
    self.rebindFrom = input.GetInputSystemBindingKey("Attack", "Keyboard")
    input.SaveOverrideInputSystemRebind()
    input.StartInputSystemRebind("Attack")
end

-- Whether the key walks or is a hot key's.
function Operation:KeyTaken(key)
    if Operation.WALK_KEYS[key] then return true end
    for _, hot in ipairs(Operation.HOT_KEYS) do
        if hot[2] == key then return true end
    end
    return false
end

function Operation:InputSystemDeviceChange(name, change)
    print("Operation.InputSystemDeviceChange " .. tostring(name) .. " " .. tostring(change))
end

function Ui:OnPinchInOut(amount)
    print("Ui.OnPinchInOut " .. string.format("%.3f", amount))
end

-- The game-master commands a test driver sends: "go MAP" changes the map, "walk X Y" walks to a logic point.
-- Anything else is an error, which the driver gets back as the failure of its request.
function GMCommand(text)
    print("GMCommand " .. text)
    local verb, a, b = text:match("^(%S+)%s*(%S*)%s*(%S*)$")
    if verb == "go" and Map:Go(a) then
        return
    end
    local x, y = math.tointeger(tonumber(a)), math.tointeger(tonumber(b))
    if verb == "walk" and x and y then
        return Operation:WalkTo(x, y)
    end
    error("no such game-master command: " .. text)
end
