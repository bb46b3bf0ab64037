-- The world: what the shell asks of the scripts about NPCs, and the sample world the core simulates.
Npc = Npc or {}

local levels = {}

function Npc:GetNpcLevel(id)
    return levels[id] or 1
end

function Npc:GetNpcZongShiLevel(id)
    return 0
end

function Npc:GetNpcZongShiName(id)
    return ""
end

function Npc:GetNpcFactionName(id)
    return ""
end

PreloadResource = PreloadResource or {}

function PreloadResource:OnLoadResFinish() end

World = {}

-- Fills the core's world around the logic point (x, y); the own player stands there.
function World:Start(x, y)
    if CoreWorld then
        CoreWorld.Populate(x or 0, y or 0)
    end
end

-- The bits of an NPC's represent mask for its bar and its head text.
local BLOOD_BAR, HEAD_TEXT = 4, 8

-- A fallen foe lies without its bar and its name; both come back when it stands up. With their bits off the
-- shell's passes leave them hidden, and with the bits back the next pass shows them where they are in view.
function World.ShowOverlays(npc, shown)
    if not shown then
        npc:BloodBar_SetVisable(false)
        npc:HeadText_SetVisable(false)
    end
    npc:SetRepresentMask(BLOOD_BAR, shown)
    npc:SetRepresentMask(HEAD_TEXT, shown)
end

-- The core tells of a foe that fell to the own player, and how far into its level that brought it.
function World:OnFell(id, exp)
    local npc = Shell.NpcManager.GetNpc(id)
    if npc then
        Skill.Notice(Ui.Text("Notice_Fell", npc:GetOriName()))
        World.ShowOverlays(npc, false)
    end
    local hud = Shell.UIModule.GetUI("UIMainHud")
    if hud ~= nil then
        hud:GetScriptObject():ShowExp(exp)
    end
end

-- The own player fell: the player is told, and when it stands up again, counted down each second; the word stays
-- until then.
function World:OnOwnPlayerFell(seconds)
    World.standsUpAt = Engine.Time.SinceStart + seconds
    World.secondsShown = nil
    World.CountDownFall()
end

function World.CountDownFall()
    if not World.standsUpAt then return end
    local left = math.ceil(World.standsUpAt - Engine.Time.SinceStart)
    if left < 1 then
        World.standsUpAt = nil
        return
    end
    if left ~= World.secondsShown then
        World.secondsShown = left
        Skill.Notice(Ui.Text("Notice_You_fell", math.tointeger(left)), left)
    end
end

-- A fallen character stands up again where it lay: the own player, or a foe back on its feet.
function World:OnStoodUp(id)
    if id == 1 then
        World.standsUpAt = nil
        Skill.Notice(Ui.Text("Notice_You_stand"))
        return
    end
    local npc = Shell.NpcManager.GetNpc(id)
    if npc then
        World.ShowOverlays(npc, true)
        Skill.Notice(Ui.Text("Notice_Stands_again", npc:GetOriName()))
    end
end
