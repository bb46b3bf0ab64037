-- The map change as the scripts see it: the shell calls these by name while a map loads.
Map = {}
Loading = {}
PreloadResource = PreloadResource or {}

function Map:OnMapLoaded(templateId)
    print("Map:OnMapLoaded " .. tostring(templateId))
end

function Map:OnMapLoadFail(templateId)
    print("Map:OnMapLoadFail " .. tostring(templateId))
end

-- The loading screen takes over from the start screen while the first map loads.
function Loading:StartLoadScene()
    Shell.UIModule.CloseStartUI()
end

function PreloadResource:OnChangeMap(templateId)
end

-- The fog follows the player's cell; the minimap's scale is the fog's default.
function Map:OnPlayerMoved(logicX, logicY)
    Shell.SceneModule.UpdateCellFog(logicX, logicY)
end

-- Enters the sample town (template 1 of the map list) once start-up is complete; the widget gallery, which
-- lives in the first scene, stays there instead.
function Map:Start()
    if Engine.SceneObject.Find("Gallery") then
        return
    end
    Shell.SceneModule.ResetFogColors()
    Shell.SceneModule.LoadMap("town", "", 1)
    -- The heads-up display is a screen overlay of its own, kept out of the window manager's camera-space root.
    if Shell.UIModule.PreloadUI("UIMainHud", nil, nil) then
        Engine.SceneObject.Find("UIMainHud").Transform:SetParent(nil)
    end
end
