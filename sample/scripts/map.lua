-- The map change as the scripts see it: the shell calls these by name while a map loads.
Map = { StartX = 12000, StartY = 9400 }
Loading = {}
PreloadResource = PreloadResource or {}

function Map:OnMapLoaded(templateId)
    print("Map:OnMapLoaded " .. tostring(templateId))
end

function Map:OnMapLoadFail(templateId)
    print("Map:OnMapLoadFail " .. tostring(templateId))
end

-- The start screen stays as the loading screen while a map loads: each frame its bar shows the map's load, and it
-- closes once the load reads as complete and the scene module no longer loads.
function Loading:StartLoadScene()
    if not Shell.UIModule._StartUI or self.watch then
        return
    end
    self.watch = Engine.SceneObject("LoadingWatch")
    self.watch:KeepAcrossLoads()
    self.watch:AddComponent("LuaComponent"):AddFunc("OnFrame", function() Loading:OnFrame() end)
end

function Loading:OnFrame()
    local fraction = Shell.ToolFunction.GetLoadMapPercent()
    Shell.UIModule.OnStartUILoadingProgress(fraction * 100.0)
    if fraction >= 1 and not Shell.SceneModule.IsLoadScene() then
        Shell.UIModule.CloseStartUI()
        self.watch:Destroy()
        self.watch = nil
    end
end

function PreloadResource:OnChangeMap(templateId)
end

-- The core tells of each move of the own player: once the town is shown, the fog follows the player's cell and
-- the HUD's minimap scrolls with the player.
function Map:OnPlayerMoved(logicX, logicY)
    if Shell.SceneModule.loadState ~= 4 then
        return
    end
    if not self.hud then
        self.hud = Shell.MiniMap.CreateHud("InternalRes/HudMiniMap")
        if self.hud then
            self.hud:LoadMapPicture("maps/town/town_minimap.png")
        end
        -- The on-screen controls are a screen overlay of their own, kept out of the window manager's camera-space
        -- root.
        if Shell.UIModule.PreloadUI("UIControlHud", nil, nil) then
            Engine.SceneObject.Find("UIControlHud").Transform:SetParent(nil)
        end
        if Shell.UIModule.PreloadUI("UISkillHud", nil, nil) then
            Engine.SceneObject.Find("UISkillHud").Transform:SetParent(nil)
        end
    end
    Shell.SceneModule.UpdateCellFog(logicX, logicY)
    if self.hud then
        self.hud:SetPlayerLogicPos(logicX, logicY)
    end
end

-- Once start-up is complete the core enters the sample town (template 1 of the map list) three seconds later, as
-- a core does once the player is in the world; a script may enter at once (Map:Enter) or stay (Map:Stay). The
-- widget gallery, which lives in the first scene, stays there.
function Map:Start()
    if Engine.SceneObject.Find("Gallery") or not CoreMap then
        return
    end
    Shell.SceneModule.ResetFogColors()
    CoreMap.EnterLater("town", 1, 54, 1)
end

function Map:Enter()
    Shell.SceneModule.ResetFogColors()
    CoreMap.EnterLater("town", 1, 0, 1)
end

function Map:Stay()
    CoreMap.EnterLater("", 0, 0, 0)
end

-- A far click: the own player walks the shell's path round whatever stands in the way.
function Map:WalkTo(logicX, logicY)
    return CoreMap and CoreMap.WalkTo(1, logicX, logicY) == 1
end

-- Turns the town grey or back through its grayscale volume.
function Map:SetGrey(grey)
    local volume = Engine.SceneObject.Find("GreyVolume")
    if volume then
        volume:GetComponent("Grayscale").Active = grey
    end
end

-- The map's own sounds: the town music and its ambience, stopped while the device is silent.
function Map:StopMapSound()
    Shell.AudioModule.StopMusic()
end

function Map:RestartPlayMapSound()
    Shell.AudioModule.PlayMusic(1164)
end
