namespace Vamtquist.Tests.Core.Localisation;

public sealed class LanguageModuleTests
{
    [Theory]
    [InlineData("NoSuchKey", new object[0], "NoSuchKey")]
    [InlineData("NoSuchKey {0}", new object[] { 5 }, "NoSuchKey 5")]
    [InlineData("NoSuchKey {0}", new object[] { 1.5 }, "NoSuchKey 1.5")]
    public void AnUntranslatedKeyStandsForItselfAndIsFormattedWithItsValues(string key, object[] values, string text) =>
        Assert.Equal(text, LanguageModule.Get(key, values));
}
