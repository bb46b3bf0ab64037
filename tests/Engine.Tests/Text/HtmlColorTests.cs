/*
 * Tests that colour text, in hex or by name, parses into 8-bit channels and that other text gives
 * null.
 */
namespace Vamtquist.Engine.Tests.Text;

public sealed class HtmlColorTests
{
    /// <summary>
    /// Short forms double each digit, so 8 becomes 0x88, which is 136. Without alpha digits alpha
    /// is 255.
    /// </summary>
    [Theory]
    [InlineData("#ff8000", 255, 128, 0, 255)]
    [InlineData("#FF800080", 255, 128, 0, 128)]
    [InlineData("#f80", 255, 136, 0, 255)]
    [InlineData("#f808", 255, 136, 0, 136)]
    [InlineData("red", 255, 0, 0, 255)]
    [InlineData("Lime", 0, 255, 0, 255)]
    [InlineData("yellow", 255, 255, 0, 255)]
    [InlineData("white", 255, 255, 255, 255)]
    [InlineData("grey", 128, 128, 128, 255)]
    public void Reads_hex_forms_and_colour_names(string text, int r, int g, int b, int a)
    {
        Assert.Equal(new Color32((byte)r, (byte)g, (byte)b, (byte)a), HtmlColor.Parse(text));
    }

    /// <summary>
    /// "#+12" has a valid length, but a number parser that accepts signs would let it through.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("#")]
    [InlineData("#12345")]
    [InlineData("#ggg")]
    [InlineData("#+12")]
    [InlineData("ff0000")]
    [InlineData("reddish")]
    [InlineData(null)]
    public void Rejects_anything_else(string? text)
    {
        Assert.Null(HtmlColor.Parse(text));
    }
}
