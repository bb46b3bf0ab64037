/*
 * Checks LanguageModule's lookup of texts and its change of language. The first test needs no
 * engine state, since an unknown key is its own text; the others open an EngineWorld, change the
 * language through SetLanguage or Localisation directly, and read back labels, cached texts or the
 * stored choice.
 */
namespace Vamtquist.Tests.Core.Localisation;

public sealed class LanguageModuleTests
{
    [Theory]
    [InlineData("NoSuchKey", new object[0], "NoSuchKey")]
    [InlineData("NoSuchKey {0}", new object[] { 5 }, "NoSuchKey 5")]
    [InlineData("NoSuchKey {0}", new object[] { 1.5 }, "NoSuchKey 1.5")]
    public void AnUntranslatedKeyStandsForItselfAndIsFormattedWithItsValues(string key, object[] values, string text) =>
        Assert.Equal(text, LanguageModule.Get(key, values));

    [Fact]
    public void AnotherLanguageRetranslatesLocalisedLabelsAndTheCachedTexts()
    {
        using var world = new EngineWorld();
        Vamtquist.Engine.Localisation.AddSource("LanguageModuleTests", "Key,en,zh\nOk,OK,确定\nUI_Close,Close,关闭\n");
        var button = new SceneObject("Close");
        button.AddComponent<Label>();
        // Two terms cover the two ways a text is refreshed: UI_Close through a label's component,
        // Ok through the cached szOk.
        button.AddComponent<LocalisedLabel>().Term = "UI_Close";

        LanguageModule.SetLanguage("zh");
        Assert.Equal("关闭", button.GetComponent<Label>()!.Value);
        Assert.Equal("确定", LanguageModule.szOk);

        LanguageModule.SetLanguage("en");
        Assert.Equal("Close", button.GetComponent<Label>()!.Value);
        Assert.Equal("OK", LanguageModule.szOk);
    }

    [Fact]
    public void A_language_chosen_is_stored_at_once_and_restored_later_and_nothing_stored_leaves_the_language()
    {
        using var world = new EngineWorld();
        // Nothing is stored yet, so the language stays at en.
        LanguageModule.RestoreChosenLanguage();
        Assert.Equal("en", LanguageModule.CurrentLanguageCode());

        LanguageModule.SetLanguage("zh");
        // Setting the language here bypasses SetLanguage and leaves the stored "zh" alone, so the
        // restore has something to bring back.
        Vamtquist.Engine.Localisation.CurrentLanguage = "en";
        LanguageModule.RestoreChosenLanguage();

        Assert.Equal("zh", LanguageModule.CurrentLanguageCode());
        Assert.Contains("\"zh\"", File.ReadAllText(Preferences.FilePath), StringComparison.Ordinal);
    }
}
