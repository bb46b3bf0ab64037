namespace Vamtquist.Tests.Client.Scenarios;

public sealed class ShopSettingsScenarios : IDisposable
{
    // Talks to the merchant and buys potions until the coins run out, then switches the settings to Chinese and
    // binds the attack to another key, all by clicks and key presses; then sets the volume, the music and the
    // quality.
    private const string Script = """
local E = Engine.InputEvents
local M = Shell.UIModule
local function wait(n) for i = 1, (n or 1) do coroutine.yield() end end
local function click(x, y) E.PointerMoved({x, y}) wait() E.ButtonDown(0) wait() E.ButtonUp(0) wait(2) end
local function until_(f) for i = 1, 600 do if f() then return true end wait() end return false end
local function text(window, key) return M.GetUI(window):GetScriptObject().panel:Label_GetText(key) end

Map:Stay()
E.Tap("f1") wait(3)
until_(function() return M.GetUI("UILogin") ~= nil end) wait(2)
click(640, 366)
E.TextEntered("Ana") wait(2)
click(640, 260)
until_(function() return M.GetUI("UIMainHud") ~= nil end) wait(5)
local potions = UiClass.UIBag.CountOf(2)
Operation:SimpleTap(100, true)
until_(function() return M.GetUI("UIShop") ~= nil end) wait(30)
for i = 1, 7 do click(800, 470) end
print("shop", UiClass.UIBag.CountOf(2) - potions, text("UIShop", "Panel/Coins"), text("UIShop", "Panel/Status"))
click(640, 165)
until_(function() return M.GetUI("UIShop") == nil end)
click(692, 46)
until_(function() return M.GetUI("UISettings") ~= nil end) wait(30)
print("key", text("UISettings", "Panel/Key"))
click(785, 335) wait(2)
local chinese = { ["低"] = true, ["中"] = true, ["高"] = true, ["极高"] = true }
print("language", text("UISettings", "Panel/Title"), text("UISettings", "Panel/Close/Label"),
    chinese[text("UISettings", "Panel/Quality/Caption")] == true)
click(785, 285)
E.Tap("k") wait(10)
print("rebound", text("UISettings", "Panel/Key"))
local settings = M.GetUI("UISettings"):GetScriptObject()
settings:SetVolume(35)
settings:SetMusic(false)
settings:SetQuality(0)
print("carried", UiClass.UIBag.CountOf(2))
""";

    // The same player's next launch: what the first one chose and bought, read back before and in the settings.
    private const string Restart = """
local M = Shell.UIModule
local function wait(n) for i = 1, (n or 1) do coroutine.yield() end end
local function until_(f) for i = 1, 600 do if f() then return true end wait() end return false end
Map:Stay()
print("restored", Shell.LanguageModule.CurrentLanguageCode(), Shell.QualityModule._CurrentQuality,
    UiClass.UIShop.coins, UiClass.UIBag.CountOf(2), Shell.InputModule.GetInputSystemBindingKey("Attack", "Keyboard"))
M.PreloadUIAsync("UISettings", nil, nil, nil)
until_(function() return M.GetUI("UISettings") ~= nil end) wait(30)
local p = M.GetUI("UISettings"):GetScriptObject().panel
print("shown", p:Slider_GetValue("Panel/Volume"), p:Label_GetText("Panel/VolumeValue"), p:Toggle_GetChecked("Panel/Music"),
    p:Label_GetText("Panel/Title"))
print("stored", Engine.Preferences.GetFloat("SoundVolume", -1), Engine.Preferences.GetFloat("MusicVolume", -1))
""";

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task BoughtGoodsGoIntoTheBagTheSettingsChangeLanguageAndKeyAndAllOfItSurvivesARestart()
    {
        ClientRun run = await ClientRun.StartAsync(_folder, Script);

        Assert.Equal(0, run.ExitCode);
        int first = run.Output.FindIndex(line => line.StartsWith("shop", StringComparison.Ordinal));
        Assert.True(first >= 0, string.Join('\n', run.Output));
        Assert.Equal(
            [
                // A hundred coins buy six potions at fifteen; the seventh is refused and costs nothing.
                "shop\t6\tCoins: 10\tNot enough coins for a Potion",
                "key\tJ",
                "language\t设置\t关闭\ttrue",
                "rebound\tK",
            ],
            run.Output[first..].Where(line => !line.StartsWith("Operation", StringComparison.Ordinal)
                && !line.StartsWith("Bought", StringComparison.Ordinal) && !line.StartsWith("Rebound", StringComparison.Ordinal)
                && !line.StartsWith("carried", StringComparison.Ordinal) && !line.StartsWith("Quality", StringComparison.Ordinal)));
        string carried = run.Output.Single(line => line.StartsWith("carried", StringComparison.Ordinal))[8..];

        // A restart shows what was chosen and bought, and opening the settings changes nothing.
        ClientRun next = await ClientRun.StartAsync(_folder, Restart);

        Assert.Equal(0, next.ExitCode);
        Assert.Contains($"restored\tzh\t0\t10\t{carried}\tK", next.Output);
        Assert.Contains("shown\t35.0\t35\tfalse\t设置", next.Output);
        Assert.Contains("stored\t35.0\t0.0", next.Output);
    }
}
