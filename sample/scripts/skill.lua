-- The skill buttons and the picked target. A press on a skill button opens the aim under the own player; the
-- drag aims it and letting go casts, unless the finger is let go on the cancel mark. A tap on a character picks
-- it: a ring under it and its name at the top of the screen; the next aim starts towards it.
local OWN_PLAYER = 1
local LOGIC_X, LOGIC_Y = 800, 1600
local DEGREES_PER_STEP = 1.42578125
local BOLT_RANGE = 3

-- Each skill's button, aim type (1 a direction, 2 an area), shown name, and what it does in the core's world: a
-- bolt hits the first foe within half a unit of its way, a blast every foe within 1.2 units of where it
-- lands.
local SKILLS = {
    { key = "Skill1", aim = 1, name = "Bolt", strike = "bolt", reach = 0.5 },
    { key = "Skill2", aim = 2, name = "Blast", strike = "blast", reach = 1.2 },
}

local SkillHud = {}
UiClass.UISkillHud = SkillHud

function SkillHud:OnAwake(view)
    self.view = view
    self.panel = view:GetComponent("UIPanel")
    Ui:FitCanvas(view.SceneObject)
    self.caster = self.panel:GetObject("Caster"):GetComponent("ManualSkillCaster")
    self.OnManualCastFinish = SkillHud.OnManualCastFinish
    self.caster:OnLuaCreate(self)
    self.caster:SetRadius(BOLT_RANGE * 100)
    for index, skill in ipairs(SKILLS) do
        local button = self.panel:GetObject(skill.key)
        local listener = Shell.UIEventListener.Get(button)
        listener.PointerDown = function(go, data) self:Open(index, go) end
        listener.PointerUp = function(go, data) self:Close(index) end
    end
    Skill.hud = self
    Skill.ShowTarget()
    view.SceneObject:AddComponent("LuaComponent"):AddFunc("OnFrame", Skill.EachFrame)
end

function SkillHud:Open(index, button)
    -- While an aim is open, letting go ends the aim and is no walk.
    Skill.aiming = true
    self.caster:OpenManualSkillCaster(button, SKILLS[index].aim, Skill.target or 0)
    print("Skill.Open " .. index)
end

function SkillHud:Close(index)
    Skill.aiming = false
    self.caster:CloseManualSkillCaster(index)
    print("Skill.Close " .. index)
end

-- The aim's report: a direction in steps of 1.42578125 degrees, or an area point in logic coordinates.
function SkillHud:OnManualCastFinish(aim, index, a, b)
    local x, y = a, b
    if aim == 1 then
        local radians = math.rad(a * DEGREES_PER_STEP)
        if not CoreWorld then return end
        local px, py = CoreWorld.Position(OWN_PLAYER)
        if not py then return end
        x = px + math.floor(math.cos(radians) * BOLT_RANGE * LOGIC_X)
        y = py + math.floor(math.sin(radians) * BOLT_RANGE * LOGIC_Y)
    end
    print("Skill.Cast " .. SKILLS[index].name .. " " .. math.tointeger(aim) .. " " .. math.tointeger(a)
        .. (b and (" " .. math.tointeger(b)) or ""))
    local skill = Ui.Text("UI_" .. SKILLS[index].name)
    self.panel:Label_SetText("Target", Skill.targetName and (skill .. " · " .. Skill.targetName) or skill)
    -- The cast's name goes as a message does, and the line shows the picked character again.
    Skill.castShownUntil = Engine.Time.SinceStart + Ui.MESSAGE_SECONDS
    Skill.casts = (Skill.casts or 0) + 1
    if CoreWorld then
        CoreWorld.Action(OWN_PLAYER, 8, 12)
        CoreWorld.Launch(OWN_PLAYER, x, y, 12, SKILLS[index].strike, SKILLS[index].reach)
    end
end

Skill = Skill or {}

-- Picks a character: selection ring 0 under it, yellow for a foe and green for a friend, and its name shown.
function Skill.Pick(npcId, isFriend)
    local npc = Shell.NpcManager.GetNpc(npcId)
    if not npc then return end
    npc:SetSelectedEffect(true, not isFriend, 0)
    Skill.target = npcId
    -- A character whose name has not come yet is picked without one.
    local name = npc:GetOriName()
    Skill.targetName = name ~= "" and name or nil
    print("Skill.Pick " .. npcId .. " " .. tostring(Skill.targetName))
    Skill.ShowTarget()
end

-- Forgets the picked character and takes its ring away, as when the player leaves its map.
function Skill.Unpick()
    if Skill.target then
        Shell.NpcManager.ClearSelectTarget(0)
    end
    Skill.target = nil
    Skill.targetName = nil
    Skill.ShowTarget()
end

function Skill.EachFrame()
    Skill.DropGoneTarget()
    if Skill.castShownUntil and Engine.Time.SinceStart >= Skill.castShownUntil then
        Skill.castShownUntil = nil
        Skill.ShowTarget()
    end
    World.CountDownFall()
end

-- Each frame: a picked character that has left the world or lies dead is no target any more.
function Skill.DropGoneTarget()
    if not Skill.target then return end
    local npc = Shell.NpcManager.GetNpc(Skill.target)
    if npc == nil or npc.m_byDoing == 5 then
        Skill.Unpick()
    end
end

-- Where a tap picks a character: the middle of its box, in screen pixels from the bottom left; nil without one.
function Skill.PickPoint(npcId)
    local npc = Shell.NpcManager.GetNpc(npcId)
    local body = npc and npc.m_Transform
    local box = body and body.SceneObject:GetComponent("BoxCollider")
    if not box then return nil end
    local at = body.Position
    at.x = at.x + box.Offset.x
    at.y = at.y + box.Offset.y
    local screen = Engine.Camera.Main:WorldToScreenPoint(at)
    return screen.x, screen.y
end

function Skill.ShowTarget()
    if Skill.hud then
        Skill.hud.panel:Label_SetText("Target", Skill.targetName and Ui.Text("Skill_Target", Skill.targetName) or "")
    end
end

-- A line at the bottom of the screen: what the last key, setting or message did, for a few seconds or as many as
-- given.
function Skill.Notice(text, seconds)
    Skill.notice = text
    if Skill.hud then
        Ui:ShowMessage(Skill.hud.panel, "Notice", text, seconds)
    end
end

-- Takes the line away while it still says this text.
function Skill.ClearNotice(text)
    if Skill.notice ~= text then return end
    Skill.notice = nil
    if Skill.hud and Skill.hud.panel:Label_GetText("Notice") == text then
        Skill.hud.panel:Label_SetText("Notice", "")
    end
end

-- Whether the mouse or any finger is on an element of the interface.
function Skill.OverHud()
    local hub = Engine.EventHub.Current
    if not hub then return false end
    if hub:IsPointerOverUI(-1) then return true end
    for i = 0, Engine.Input.TouchCount - 1 do
        if hub:IsPointerOverUI(Engine.Input.GetTouch(i).FingerId) then return true end
    end
    return false
end
