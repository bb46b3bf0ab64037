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

-- The core tells of a foe that fell to the own player, and how far into its level that brought it.
function World:OnFell(id, exp)
    local npc = Shell.NpcManager.GetNpc(id)
    if npc then
        Skill.Notice(Ui.Text("Notice_Fell", npc:GetOriName()))
    end
    local hud = Shell.UIModule.GetUI("UIMainHud")
    if hud ~= nil then
        hud:GetScriptObject():ShowExp(exp)
    end
end

-- The own player fell: the player is told, and when it stands up again.
function World:OnOwnPlayerFell(seconds)
    Skill.Notice(Ui.Text("Notice_You_fell", seconds))
end

-- A fallen character stands up again where it lay: the own player, or a foe back on its feet.
function World:OnStoodUp(id)
    if id == 1 then
        Skill.Notice(Ui.Text("Notice_You_stand"))
        return
    end
    local npc = Shell.NpcManager.GetNpc(id)
    if npc then
        Skill.Notice(Ui.Text("Notice_Stands_again", npc:GetOriName()))
    end
end
