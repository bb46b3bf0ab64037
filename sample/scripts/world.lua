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

-- What the input module asks of the scripts: the own player (the core's id 1) walks to a touched map point, and
-- to a tapped NPC, whose id is kept so that the scripts and drivers can tell whom the player talks to.
Operation = Operation or {}

function Operation:OnTouchUp(x, y, flag)
    if CoreWorld then
        CoreWorld.MoveTo(1, math.floor(x), math.floor(y))
    end
end

function Operation:SimpleTap(id, friendly)
    self.talkingTo = id
    if CoreWorld and friendly then
        CoreWorld.EventStr(7, id, "Welcome, traveller · 欢迎", "4")
    end
end
