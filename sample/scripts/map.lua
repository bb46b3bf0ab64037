-- The map change as the scripts see it: the shell calls these by name while a map loads.
Map = { StartX = 12000, StartY = 9400, Current = "town" }

-- The sample's maps: template id, where the own player arrives, and the portal that leads to the other map.
Map.Maps = {
    town = { Template = 1, X = 12000, Y = 9400, Portal = { X = 4000, Y = 16000, To = "field" } },
    field = { Template = 2, X = 12000, Y = 6000, Portal = { X = 6000, Y = 3000, To = "town" } },
}
Map.PortalReach = 500
Loading = {}
PreloadResource = PreloadResource or {}

function Map:OnMapLoaded(templateId)
    print("Map:OnMapLoaded " .. tostring(templateId))
end

function Map:OnMapLoadFail(templateId)
    print("Map:OnMapLoadFail " .. tostring(templateId))
end

-- The start screen stays as the loading screen while a map loads: each frame its bar shows the map's load, and it
-- closes once the load reads as complete, the scene module no longer loads and the characters shown have their
-- first look, so that the town never shows names and bars without bodies under them. A look that does not come
-- holds the screen no longer than LOOK_WAIT seconds. Going from map to map in the game, the start screen comes back
-- as the loading screen and waits for the new map's characters the same way.
Loading.LOOK_WAIT = 60
function Loading:StartLoadScene()
    if Map.hud then
        Map.hud:ResetOnSwitchMap()
        if not Shell.UIModule._StartUI and not Map.Gallery() then
            Shell.UIModule.ShowStartUI()
        end
    end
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
    if fraction < 1 or Shell.SceneModule.IsLoadScene() then
        self.loaded = nil
        return
    end
    self.loaded = self.loaded or Engine.Time.SinceStart
    local ready = Loading.LooksReady()
    if not ready and Engine.Time.SinceStart - self.loaded > Loading.LOOK_WAIT then
        print("Loading: the map shows before every character's look has come")
        ready = true
    end
    if ready then
        self.loaded = nil
        Shell.UIModule.CloseStartUI()
        self.watch:Destroy()
        self.watch = nil
    end
end

-- Whether the own player is in the world and every character shown has its look built (state 2, ready).
function Loading.LooksReady()
    local manager = Shell.NpcManager
    if manager.m_Player == nil then
        return false
    end
    for _, root in ipairs({ manager._MeRoot, manager._PlayerRoot, manager._NpcRoot }) do
        for i = 0, root.ChildCount - 1 do
            local object = root:GetChild(i).SceneObject
            local npc = object.ActiveInHierarchy and object:GetComponent("Npc")
            if npc and npc.bRepresent and npc._hasNpcFrame and npc:GetRepresentState(1) ~= 2 then
                return false
            end
        end
    end
    return true
end

-- What every map shows at once loads with the map rather than when first asked for: the own player's direction
-- arrow and skill caster. The shell forgets a map's preloads when the next map loads.
PreloadResource.EveryMap = { "Other/NpcArrow.template", "Other/SkillCaster.template" }

function PreloadResource:OnChangeMap(templateId)
    for _, path in ipairs(self.EveryMap) do
        Shell.PreloadResource.AddPreloadRes(templateId, path, false)
    end
end

-- The core tells of each move of the own player: once the town is shown, the fog follows the player's cell and
-- the HUD's minimap scrolls with the player.
function Map:OnPlayerMoved(logicX, logicY)
    if Shell.SceneModule.loadState ~= 4 then
        return
    end
    self:ShowHud()
    Shell.SceneModule.UpdateCellFog(logicX, logicY)
    if self.hud and self.picture ~= self.Current then
        self.picture = self.Current
        self.hud:LoadMapPicture("maps/" .. self.Current .. "/" .. self.Current .. "_minimap.png")
        self:MarkMap()
    end
    if self:AtPortal(logicX, logicY) then
        return
    end
    if self.hud then
        self:UpdateMiniMapMarkers()
        self.hud:SetPlayerLogicPos(logicX, logicY)
    end
end

-- The town is shown: the map's heads-up parts come at once, where the own player stands, without waiting for it to
-- move.
function Map:OnTownShown()
    local npc = Shell.NpcManager.GetNpc(1)
    local body = npc and npc.m_Object
    if body then
        local at = body.Transform.Position
        self:OnPlayerMoved(math.tointeger(math.floor(at.x * 800)), math.tointeger(math.floor(at.y * 1600)))
    else
        self:ShowHud()
    end
end

-- Once the map now asked for has loaded, its heads-up parts, minimap picture and fog follow where the own player
-- stands: a player who arrives and stands still reports no move.
function Map:WhenShown()
    if self.shownWatch then
        self.shownWatch:Destroy()
    end
    local loading = false
    local watch = Engine.SceneObject("MapShownWatch")
    watch:KeepAcrossLoads()
    watch:AddComponent("LuaComponent"):AddFunc("OnFrame", function()
        local scene = Shell.SceneModule
        loading = loading or scene.IsLoadScene() or scene.loadState ~= 4
        if loading and scene.loadState == 4 and not scene.IsLoadScene() then
            watch:Destroy()
            Map.shownWatch = nil
            Map:OnTownShown()
        end
    end)
    self.shownWatch = watch
end

-- The minimap, the on-screen controls and the skill buttons, made once.
function Map:ShowHud()
    if not self.hud then
        -- A reveal as wide as the minimap's diagonal (32 cells from its centre to an edge), so that its frame
        -- shows no dark corners around the player.
        Shell.SceneModule.nRadius = 46
        self.hud = Shell.MiniMap.CreateHud("InternalRes/HudMiniMap")
        local frame = Engine.SceneObject.Find("HudMiniMap")
        if frame then
            Shell.UIModule.ResetCanvasLayer(frame, frame:GetComponent("Canvas").SortingOrder)
        end
        if self.hud then
            self.hud:SetUIPanel(self.hud.SceneObject:GetComponent("UIPanel"), "Template", Map.MaxTeamMember)
        end
        -- The on-screen controls are a screen overlay of their own, kept out of the window manager's camera-space
        -- root.
        if Shell.UIModule.PreloadUI("UIControlHud", nil, nil) then
            local controls = Engine.SceneObject.Find("UIControlHud")
            controls.Transform:SetParent(nil)
            Ui:FitCanvas(controls)
            Ui:ShowKeyHelp()
        end
        if Shell.UIModule.PreloadUI("UISkillHud", nil, nil) then
            Engine.SceneObject.Find("UISkillHud").Transform:SetParent(nil)
        end
    end
end

-- The own player's team in the sample: these NPCs get team markers, every other shown player a friend's or an
-- enemy's.
Map.Team = { 3 }
Map.MaxTeamMember = 4

function Map:UpdateMiniMapMarkers()
    local hud = self.hud
    hud:UpdateTeamMember()
    for index, id in ipairs(self.Team) do
        hud:AddTeamMemberNpcID(id)
        local npc = Shell.NpcManager.GetNpc(id)
        local body = npc and npc.m_Object
        if body then
            local at = body.Transform.Position
            hud:SetTeamMemberLogicPos(index - 1, at.x * 800, at.y * 1600)
        else
            hud:SetTeamMemberLogicPos(index - 1, 0, 0)
        end
    end
    hud:UpdatePlayerPos()
end

-- Once start-up is complete the login window opens in place of the start screen; the name entered there enters
-- the town. A script may enter at once (Map:Enter) or stay in the first scene (Map:Stay). The widget gallery, which
-- lives in the first scene, stays there, on whichever of its pages it opens: a login over it (F1) opens the
-- heads-up display there. The start screen, whose loading is over, makes way for the gallery's pages, some of
-- which it would cover.
function Map:Start()
    if Map.Gallery() or not CoreMap then
        self.staying = true
        Ui:ShowStartScreen(not Map.Gallery())
        return
    end
    Ui:OpenLogin()
end

function Map.Gallery()
    return Engine.SceneObject.Find("Gallery") or Engine.SceneObject.Find("TextGallery")
end

-- Enters the sample town, as the core does once the player is in the world; a script that enters by itself
-- passes the login by.
-- The own player goes by the name the player logged in with (the name slot of the core's text event).
function Map:NameOwnPlayer()
    local player = UiClass.UIMainHud and UiClass.UIMainHud.player
    if player and CoreWorld then CoreWorld.EventStr(0, 1, player, "") end
end

function Map:Enter()
    Ui:CloseLogin()
    Map:NameOwnPlayer()
    self.staying = false
    self.Current = "town"
    Shell.SceneModule.ResetFogColors()
    CoreMap.EnterLater("town", 1, 0, 1)
    self:WhenShown()
end

-- Goes to another of the sample's maps: its archive is an optional download, which the map load waits for when
-- it is not on disk yet. The world is filled anew with the map's own people round the arrival point, and the
-- fog starts dark again.
function Map:Go(name)
    local map = self.Maps[name]
    if not map or not CoreMap then
        return false
    end
    local scene = Shell.SceneModule
    scene.InitMapDownloadInfo(name)
    if scene.NeedDownloadMap(name) then
        print("Map:Go " .. name .. " downloads " .. tostring(scene.GetMapTotalSize(name)) .. " bytes")
    end
    self.Current = name
    -- Whoever was picked stays behind on the map left.
    Skill.Unpick()
    Shell.NavigationModule.ClearPathLine()
    scene.ClearFogCellData()
    scene.ResetFogColors()
    if CoreWorld then
        CoreWorld.Clear()
        CoreWorld.Populate(map.X, map.Y, name)
        Map:NameOwnPlayer()
    end
    CoreMap.EnterLater(name, map.Template, 0, 1)
    self:WhenShown()
    return true
end

-- Stepping onto the current map's portal leads to the other map; true when it did.
function Map:AtPortal(logicX, logicY)
    local portal = self.Maps[self.Current] and self.Maps[self.Current].Portal
    if not portal or math.abs(logicX - portal.X) + math.abs(logicY - portal.Y) > self.PortalReach then
        return false
    end
    return self:Go(portal.To)
end

-- The hot key: the other map, the way the current map's portal leads.
function Map:SwitchMap()
    local portal = self.Maps[self.Current] and self.Maps[self.Current].Portal
    return portal ~= nil and self:Go(portal.To)
end

-- Stays in the first scene with none of the sample's windows open: a login after this (F1) opens the heads-up
-- display there and enters no map.
function Map:Stay()
    Ui:CloseLogin()
    self.staying = true
    CoreMap.EnterLater("", 0, 0, 0)
end

-- A far click: the own player walks the shell's path round whatever stands in the way.
function Map:WalkTo(logicX, logicY)
    local walks = CoreMap and CoreMap.WalkTo(1, logicX, logicY) == 1
    if walks then
        Map:ShowNearWalkLine(logicX, logicY)
    end
    return walks
end

-- The shell draws a path's line on the ground only for a walk of more than 5 world units; a nearer walk, such as
-- a click on the ground in view, gets the same white line here. It goes on arrival, as the far one does.
function Map:ShowNearWalkLine(logicX, logicY)
    local nav = Shell.NavigationModule
    if not CoreWorld or nav.StraightDistance > 5 then
        return
    end
    local x, y = CoreWorld.Position(1)
    if x == nil then
        return
    end
    nav.m_DefaultLine = nav.TracePathLine(x, y, 0, logicX, logicY, 0, nav.m_DefaultLine, Engine.Color(1, 1, 1, 1), nil)
end

-- The own player has arrived at the end of a far walk: its path line goes.
function Map:OnWalked()
    Shell.NavigationModule.ClearPathLine()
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

-- The minimap rings the current map's portal over the whole map's picture, which holds a pixel for 128 x 256
-- logic units and scrolls with the player; a new map's marks replace the old ones.
function Map:MarkMap()
    local scene = Shell.SceneModule
    local width, height = scene.s_nCurMapRegionWidth * 8192, scene.s_nCurMapRegionHeight * 8192
    local pixelsX, pixelsY = width / 128, height / 256
    self.hud.SceneObject:GetComponent("UIPanel"):Object_SetSize("MapPoint", pixelsX, pixelsY)
    local gizmos = Shell.MapGizmoManager
    gizmos.SetMapData(pixelsX, pixelsY, width, height, 1, pixelsX, pixelsY)
    local portal = self.Maps[self.Current] and self.Maps[self.Current].Portal
    if portal then
        self.PortalRing = gizmos.DrawCircle(portal.X, portal.Y, self.PortalReach * 2, 0)
        self.PortalDot = gizmos.DrawPoint(portal.X, portal.Y, 1)
    end
end
