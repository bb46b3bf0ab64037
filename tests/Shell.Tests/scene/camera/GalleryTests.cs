/*
 * Saves a picture through Gallery onto a small disk that is writable, read-only or full, then
 * compares the reported result with the files found in the album.
 */
namespace Vamtquist.Tests.Scene.Camera;

public sealed class GalleryTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        _folder.Dispose();
    }

    // A picture either lands whole in the album or is reported as not saved, with nothing half-written left.
    [Theory]
    [InlineData("writable", true)]
    [InlineData("read-only", false)]
    [InlineData("full", false)]
    public void A_picture_is_saved_whole_or_reported_as_not_saved(string disk, bool saved)
    {
        using var small = new SmallDisk(_folder["user"], kilobytes: 256);
        // The album is made while the disk still accepts writes; the switch below may then lock or
        // fill it.
        Directory.CreateDirectory(small["Album"]);
        _ = disk switch
        {
            "read-only" => small.MakeReadOnly(),
            "full" => small.Fill(),
            _ => small,
        };
        GameEnv._UserPath = small.Path + "/";
        (bool Ok, string Message)? heard = null;

        Gallery.Save(new byte[100_000], "Album", "shot.png", (ok, message) => heard = (ok, message));

        // Nothing is awaited, so the callback must have run before Save returned, or heard would
        // still be null.
        Assert.Equal(saved, heard!.Value.Ok);
        string[] files = Directory.GetFiles(small["Album"]);
        Assert.Equal(saved ? [small["Album/shot.png"]] : [], files);
    }
}
