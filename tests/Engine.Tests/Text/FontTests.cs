/*
 * Tests how fonts are found by name or file, and how long they stay shared and listed. The
 * expected names and the file path need a Linux machine with the DejaVu and WenQuanYi Micro Hei
 * fonts installed.
 */
namespace Vamtquist.Engine.Tests.Text;

public sealed class FontTests
{
    /// <summary>
    /// Case and the .ttf ending do not matter, and an unknown name falls back to the family that
    /// Arial gets.
    /// </summary>
    [Theory]
    [InlineData("Arial.ttf", "WenQuanYi Micro Hei")]
    [InlineData("arial", "WenQuanYi Micro Hei")]
    [InlineData("DejaVuSans.ttf", "DejaVu Sans")]
    [InlineData("No Such Family", "WenQuanYi Micro Hei")]
    public void Names_resolve_to_installed_families(string name, string family)
    {
        Assert.Equal(family, new Font(name).FamilyName);
    }

    [Fact]
    public void Fonts_by_name_are_shared_until_destroyed()
    {
        var font = Font.FromName("DejaVu Sans Mono");
        Assert.Same(font, Font.FromName("dejavu sans mono"));
        // Destroying has to end the sharing, or the next lookup would return a dead font.
        font.Destroy();
        var again = Font.FromName("DejaVu Sans Mono");
        Assert.NotSame(font, again);
        Assert.False(again.IsDestroyed);
    }

    [Fact]
    public void Live_fonts_are_listed_until_destroyed()
    {
        var font = new Font("DejaVu Sans");
        var loaded = new List<Font>();
        Font.GetLoaded(loaded);
        Assert.Contains(font, loaded);
        font.Destroy();
        // Emptied so that the entry from the first call cannot affect the second check.
        loaded.Clear();
        Font.GetLoaded(loaded);
        Assert.DoesNotContain(font, loaded);
    }

    [Fact]
    public void A_font_file_is_read_and_a_file_without_a_font_is_refused()
    {
        using var folder = new TempFolder();
        string path = folder.Write("fake.ttf", "not a font");
        Assert.Null(Font.FromFile(path));
        var real = Font.FromFile("/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf");
        Assert.NotNull(real);
        Assert.True(real.TryGetCharacterInfo('A', 20, FontStyle.Bold, out var info) && info.Height > 10);
    }
}
