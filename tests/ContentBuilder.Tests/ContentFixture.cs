using SkiaSharp;
using Vamtquist.ContentBuilder.Building;
using Vamtquist.Engine;
using Vamtquist.Engine.Assets;

namespace Vamtquist.ContentBuilder.Tests;

/// <summary>A source folder and an output folder of one test's own, with helpers to write sources and build.</summary>
internal sealed class ContentFixture : IDisposable
{
    private readonly TempFolder _folder = new();

    public string Source => _folder["src"];

    public string Output => _folder["out"];

    public string Write(string relativePath, string text) => _folder.Write(Path.Combine("src", relativePath), text);

    public string Write(string relativePath, byte[] bytes) => _folder.Write(Path.Combine("src", relativePath), bytes);

    public ContentBuild Build()
    {
        Directory.CreateDirectory(Source);
        var build = new ContentBuild(Source, Output, "Android");
        build.Run();
        return build;
    }

    public string Built(string relativePath) => Path.Combine(Output, relativePath);

    /// <summary>Opens a built archive and reads one entry's checked payload, as the client would.</summary>
    public static AssetPayload Payload(Archive archive, string name)
    {
        ArchiveEntry entry = archive.Entries.First(entry => entry.Name == name);
        return archive.ReadPayload(entry, _ => null);
    }

    /// <summary>
    /// A 6x4 PNG, transparent but for a red row (second from the top) over a blue row (third), each from x=1 to 4.
    /// </summary>
    public static byte[] TwoStripePng()
    {
        using var bitmap = new SKBitmap(new SKImageInfo(6, 4, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        bitmap.Erase(SKColors.Transparent);
        for (int x = 1; x <= 4; x++)
        {
            bitmap.SetPixel(x, 1, SKColors.Red);
            bitmap.SetPixel(x, 2, SKColors.Blue);
        }

        using SKImage image = SKImage.FromBitmap(bitmap);
        using SKData png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    public void Dispose()
    {
        Archive.CloseAll(destroyLoadedAssets: true);
        _folder.Dispose();
    }
}
