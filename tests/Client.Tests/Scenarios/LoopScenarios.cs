namespace Vamtquist.Tests.Client.Scenarios;

public sealed class LoopScenarios : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    // The small game's loop: a click on the merchant, who shows as a friend, opens her shop; the field forgets whom
    // the town picked; the Ogre Chief, blasted down, stays down, the player is told, and the EXP bar takes what the
    // core reports; messages go after a while; a cast with nothing picked names only the skill; chat links open
    // what they name.
    private const string Script = """
        local M = Shell.UIModule
        local E = Engine.InputEvents
        local function wait(n) for i = 1, (n or 1) do coroutine.yield() end end
        local function until_(f, n) for i = 1, (n or 900) do if f() then return true end wait() end return false end
        local function dead(id) local n = Shell.NpcManager.GetNpc(id) return n ~= nil and n.m_byDoing == 5 end
        Map:Enter()
        until_(function() return Skill.hud and Shell.SceneModule.s_nMapTemplateID > 0 and not M._StartUI end)
        Ui:OpenHud("Tester")
        until_(function() return M.GetUI("UIMainHud") ~= nil end) wait(10)
        local hud = M.GetUI("UIMainHud"):GetScriptObject()
        local bar = hud.panel:GetObject("Top/Exp"):GetComponent("UIProgressBar")
        print("merchant", Shell.NpcManager.GetNpc(100)._IsFriend)
        CoreWorld.Go(100, -1) wait(5)
        local x, y = Skill.PickPoint(100)
        E.TouchDown(1, { x = x, y = y }) wait() E.TouchUp(1, { x = x, y = y })
        print("shop", until_(function() return M.GetUI("UIShop") ~= nil end, 120), Skill.targetName)
        M.GetUI("UIShop"):GetScriptObject():Dismiss()
        print("exp", bar.nTargetPercent, CoreWorld.Exp())
        Map:Go("field")
        until_(function() return Shell.SceneModule.s_nMapTemplateID == 2 and Shell.NpcManager.GetNpc(300) ~= nil end) wait(10)
        print("target", Skill.hud.panel:Label_GetText("Target"))
        Skill.hud:OnManualCastFinish(1, 1, 0)
        print("cast", Skill.hud.panel:Label_GetText("Target"))
        until_(function()
            if not dead(300) then
                local bx, by = CoreWorld.Position(300)
                CoreWorld.Launch(1, bx, by, 12, "blast", 1.2)
            end
            return dead(300)
        end, 3000)
        wait(5)
        print("fell", Skill.hud.panel:Label_GetText("Notice"), bar.nTargetPercent == CoreWorld.Exp(), CoreWorld.Exp() > 0)
        wait(400)
        print("later", dead(300), Skill.hud.panel:Label_GetText("Notice"))
        hud:OnChatLink("notice:1")
        print("notice", until_(function() return M.GetUI("UINoticePopup") ~= nil end, 120))
        M.Close("UINoticePopup")
        hud:OnChatLink("item:1001")
        print("item", M.GetUI("UIMessageTips"):GetScriptObject().panel:Label_GetText("Panel/Message"))
        """;

    [Fact]
    public async Task TheSampleLoopPlaysLikeAFinishedGame()
    {
        ClientRun run = await ClientRun.StartAsync(_folder, Script);

        Assert.Equal(0, run.ExitCode);
        string[] lines = [.. run.Output.Where(l => l.Split('\t')[0] is "merchant" or "shop" or "exp" or "target"
            or "cast" or "fell" or "later" or "notice" or "item")];
        Assert.Equal(
            [
                "merchant\ttrue",
                "shop\ttrue\tMerchant Orla",
                "exp\t0\t0",
                "target\t",
                "cast\tBolt",
                "fell\tOgre Chief fell\ttrue\ttrue",
                "later\ttrue\t",
                "notice\ttrue",
                "item\t[Iron Sword]: Bo is asking who has one",
            ],
            lines);
    }

    // A cast's name leaves the target line after a few seconds, as messages go, and the line names the picked
    // character again; the fall's notice counts the seconds down to standing up.
    [Fact]
    public async Task A_casts_name_goes_after_a_while_and_the_fall_counts_down()
    {
        ClientRun run = await ClientRun.StartAsync(_folder, InputScenarios.WaitForTheTown + """
            for i = 1, 600 do coroutine.yield() if Skill.hud then break end end
            local function line(key) return Skill.hud.panel:Label_GetText(key) end
            local function after(seconds)
                local ends = Engine.Time.SinceStart + seconds
                while Engine.Time.SinceStart < ends do coroutine.yield() end
            end
            Skill.hud:OnManualCastFinish(1, 1, 0)
            print("cast", line("Target"))
            after(Ui.MESSAGE_SECONDS + 0.5)
            print("gone", line("Target"))
            World:OnOwnPlayerFell(9)
            print("fell", line("Notice"))
            after(3.2)
            print("later", line("Notice"))
            """);

        Assert.Equal(0, run.ExitCode);
        Assert.Equal(
            ["cast\tBolt", "gone\t", "fell\tYou fell: you stand up again in 9 s", "later\tYou fell: you stand up again in 6 s"],
            run.Output.Where(l => l.Split('\t')[0] is "cast" or "gone" or "fell" or "later"));
    }
}
