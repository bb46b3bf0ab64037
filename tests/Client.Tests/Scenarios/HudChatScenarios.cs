namespace Vamtquist.Tests.Client.Scenarios;

public sealed class HudChatScenarios : IDisposable
{
    // Logs in as start-up ends, which enters the town, clicks a chat line's link (a word on the item it names) and the plain text beside it, then says something with an emoji code.
    private const string Script = """
local E = Engine.InputEvents
local M = Shell.UIModule
local function wait(n) for i = 1, (n or 1) do coroutine.yield() end end
local function click(x, y) E.PointerMoved({x, y}) wait() E.ButtonDown(0) wait() E.ButtonUp(0) wait(2) end
local function until_(f) for i = 1, 600 do if f() then return true end wait() end return false end
local function status() return M.GetUI("UIMainHud"):GetScriptObject().panel:Label_GetText("Status") end

until_(function() return M.GetUI("UILogin") ~= nil end) wait(2)
click(640, 366)
E.TextEntered("Ana") wait(2)
click(640, 260)
until_(function() return M.GetUI("UIMainHud") ~= nil end) wait(5)
click(400, 180)
print("beside the link [" .. status() .. "]")
click(505, 140)
local tips = M.GetUI("UIMessageTips")
print("on the link [" .. (tips and tips:GetScriptObject().panel:Label_GetText("Panel/Message") or "") .. "]")
E.Tap("escape") wait(3)
click(500, 96)
E.TextEntered("hi #2") wait(2)
click(795, 96) wait(2)
print("log [" .. M.GetUI("UIMainHud"):GetScriptObject().panel:Label_GetText("Chat/Log/Text") .. "]")
""";

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task TheHudsChatLogShowsEmojiAndOnlyAClickOnALinksGlyphsCallsItsScript()
    {
        ClientRun run = await ClientRun.StartAsync(_folder, Script, "--screenshot", _folder["chat.png"]);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("beside the link []", run.Output);
        Assert.Contains("on the link [[Iron Sword]: Bo is asking who has one]", run.Output);
        Assert.Contains(run.Output, line => line.EndsWith("</color> Ana: hi #2]", StringComparison.Ordinal));
        var screen = Vamtquist.Engine.Texture.Decode(File.ReadAllBytes(_folder["chat.png"]), "chat");

        // The welcome line's first emoji, a yellow face, now two lines up.
        bool yellow = false;
        for (int y = 448; y < 608 && !yellow; y++)
        {
            var c = screen.GetPixel(460, screen.Height - 1 - y);
            yellow = c.R > 0.85f && c.G > 0.7f && c.B < 0.45f;
        }

        Assert.True(yellow, "no emoji face in the chat log");
    }
}
