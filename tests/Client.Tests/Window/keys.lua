-- Driven from outside by key presses into the real window: waits for the town, says so, then runs until the
-- walking key and the quality key have both been seen, or gives up after about a minute.
for i = 1, 3600 do
    coroutine.yield()
    if Shell.UIJoyStick.Inst and Shell.SceneModule.s_nMapTemplateID > 0 then break end
end
print("window ready")
io.stdout:flush()
local level = Shell.QualityModule._CurrentQuality
local walked = false
local old = Operation.GoDirection
Operation.GoDirection = function(self, dir)
    walked = true
    old(self, dir)
end
for i = 1, 3600 do
    coroutine.yield()
    if walked and Shell.QualityModule._CurrentQuality ~= level then break end
end
print("window walked " .. tostring(walked) .. " level " .. level .. " -> " .. Shell.QualityModule._CurrentQuality)
