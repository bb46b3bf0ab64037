-- The soak: map changes, each with a fight and the sample's windows, and a census of what stays alive once the
-- world has been cleared and the next map has loaded: the map change trims the pools and overlays that a fight
-- fills by chance, so the census sees what the last change left for good. One line a change: "soak CHANGE
-- OBJECTS MANAGED_BYTES LUA_BYTES TEXTURE_BYTES".
local changes = 50

local function wait(frames)
    for i = 1, frames do coroutine.yield() end
end

local function census(change)
    collectgarbage("collect")
    local objects, managed, textures = Shell.DebugModule.TakeCensus()
    local lua = math.floor(collectgarbage("count") * 1024)
    print(string.format("soak %d %d %d %d %d", change, objects, managed, lua, textures))
end
-- Enters the town again, as the core does on a map change, and waits for the scene.
local function enter()
    CoreMap.Enter("town", 1)
    local frames = 0
    repeat
        coroutine.yield()
        frames = frames + 1
        if frames > 600 then error("the town did not load") end
    until Shell.SceneModule.loadState == 4
end
local UI = Shell.UIModule
Map:Stay()
for change = 1, changes do
    enter()
    census(change)
    -- The town is filled with the field's people, wolves and the boss, so that every change has its fight.
    CoreWorld.Populate(Map.StartX, Map.StartY, "field")
    CoreMap.Bind(1)
    wait(20)
    -- The own player casts at the pack, which fights back.
    for shot = 1, 4 do
        CoreWorld.Action(1, 6, 9)
        CoreWorld.Launch(1, Map.StartX + 1600, Map.StartY + 2400, 12, "blast", 1.2)
        wait(10)
    end
    UI.PreloadUI("UICharacter", nil, nil)
    UI.PreloadUIAsync("UIBag", nil, nil, nil)
    UI.PreloadUIAsync("UISettings", nil, nil, nil)
    wait(10)
    for _, name in ipairs({ "UICharacter", "UIBag", "UISettings" }) do
        UI.Close(name)
        UI.DestroyUI(name)
    end
    -- The core empties the world before the next map; effects still playing end meanwhile.
    CoreWorld.Clear()
    wait(40)
end
