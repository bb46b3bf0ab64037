-- Driven from outside by key presses and the mouse in the real window: waits for the login window and says so, then
-- for the town that the typed name enters, says so, then runs until the walking key and the quality key have both
-- been seen, then until a character was clicked and two skill drags were let go; each wait gives up after about a
-- minute.
-- A walk counts from the start, as keys may reach the game a little before it says that it is ready; while the
-- login window is open the keys walk no one.
local walked = false
local old = Operation.GoDirection
Operation.GoDirection = function(self, dir)
    walked = true
    old(self, dir)
end
-- The login window scales in as it opens; it takes clicks once it is full size.
for i = 1, 3600 do
    coroutine.yield()
    local login = Shell.UIModule.GetUI("UILogin")
    local opening = login and login.SceneObject:GetComponent("UIViewAnimationScale")
    if opening and opening.m_enumState == 0 then break end
end
for i = 1, 5 do coroutine.yield() end
print("window login")
io.stdout:flush()
for i = 1, 3600 do
    coroutine.yield()
    if Shell.UIJoyStick.Inst and Shell.SceneModule.s_nMapTemplateID > 0 and Skill.hud
        and Shell.UIModule.GetUI("UIMainHud") then break end
end
print("window ready")
io.stdout:flush()
local level = Shell.QualityModule._CurrentQuality
for i = 1, 3600 do
    coroutine.yield()
    if walked and Shell.QualityModule._CurrentQuality ~= level then break end
end
print("window walked " .. tostring(walked) .. " level " .. level .. " -> " .. Shell.QualityModule._CurrentQuality)
io.stdout:flush()

-- Then the mouse: a click on Mirel, a rider of the town who keeps her place, picks her, a drag from the first skill
-- button casts, and a drag from it onto the cancel mark casts nothing. Her place goes out in window pixels, from the
-- top left.
local casts, closes = 0, 0
local launch = CoreWorld.Launch
CoreWorld.Launch = function(...)
    casts = casts + 1
    return launch(...)
end
local hud = Skill.hud
local close = hud.Close
hud.Close = function(self, index)
    closes = closes + 1
    close(self, index)
end
-- Her place on the screen is read once the view has come to rest, so that the click finds her where it was said.
local x, y = Skill.PickPoint(2)
local still = 0
for i = 1, 1200 do
    coroutine.yield()
    local nx, ny = Skill.PickPoint(2)
    if nx and x and math.abs(nx - x) < 1 and math.abs(ny - y) < 1 then still = still + 1 else still = 0 end
    x, y = nx, ny
    if still >= 30 then break end
end
print(string.format("window rider %d %d", math.floor(x), math.floor(Engine.Camera.Main.PixelRect.Height - y)))
io.stdout:flush()
for i = 1, 3600 do
    coroutine.yield()
    if closes >= 2 then break end
end
for i = 1, 5 do coroutine.yield() end
print("window picked " .. tostring(Skill.target) .. " casts " .. casts .. " closes " .. closes)
