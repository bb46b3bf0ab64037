/*
 * Checks how QualityModule turns a safe area into the anchors AnchorMin and AnchorMax, whether the
 * area comes from the platform, a table keyed by device model or stored preferences. The
 * constructor gives each test its own preferences file, a 2340 x 1080 screen and a table held in
 * memory; a test then sets its input, calls QualityModule and reads the anchors or the stored
 * keys. QualityModule is static, so the class sits in a named collection, whose tests xUnit does
 * not run side by side.
 */
namespace Vamtquist.Tests.core.Device.Quality;

[Collection("QualityModule")]
public sealed class SafeAreaTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private string? _table = "Device\tSafeArea\nNOTCHED\t\nTABBED\t0.1,0,0.9,1\nBROKEN\t0.1,0\n";
    private int _notified;

    public SafeAreaTests()
    {
        Preferences.Open(_folder["preferences.json"]);
        // Reads _table at call time, not now, so a test can still take the table away by setting
        // the field to null.
        QualityModule.OpenTable = path => path == QualityModule.SafeAreaTablePath && _table is not null ? TabLoader.LoadText(_table) : null;
        QualityModule.onDeviceOrientationChange += Count;
        Screen.Width = 2340;
        Screen.Height = 1080;
    }

    public void Dispose()
    {
        QualityModule.onDeviceOrientationChange -= Count;
        _folder.Dispose();
    }

    private void Count() => _notified++;

    [Fact]
    public void ThePlatformsAreaIsStoredAndTheSideMarginsAreMadeEqual()
    {
        // The left margin is 80 / 2340 = 0.0342 and the right edge is (80 + 2160) / 2340 = 0.9573,
        // which leaves 0.0427 on the right. The stored values stay unequal; only the anchors take
        // the larger margin on both sides.
        Screen.SafeArea = new Rect(80, 0, 2160, 1080);
        QualityModule.ResetSafeArea();

        Assert.Equal(0.0342f, Preferences.GetFloat("SafeArea.AnchorMinX"), 4);
        Assert.Equal(0.9573f, Preferences.GetFloat("SafeArea.AnchorMaxX"), 4);
        Assert.Equal(0.0427f, QualityModule.AnchorMin.X, 4);
        Assert.Equal(1 - 0.0427f, QualityModule.AnchorMax.X, 4);
        Assert.Equal(1, _notified);
    }

    [Theory]
    [InlineData("NOTCHED", 0.05f, 0.95f)]
    [InlineData("TABBED", 0.1f, 0.9f)]
    [InlineData("BROKEN", 0f, 1f)]
    [InlineData("UNLISTED", 0f, 1f)]
    [InlineData(null, 0f, 1f)]
    public void TheTableGivesTheAreaOfAModelAndAnythingUnusableGivesTheWholeScreen(string? model, float minX, float maxX)
    {
        QualityModule.DeviceModel = model;
        if (model is null)
        {
            _table = null;
        }

        QualityModule.ResetSafeArea();

        Assert.Equal(minX, QualityModule.AnchorMin.X, 5);
        Assert.Equal(maxX, QualityModule.AnchorMax.X, 5);
        Assert.Equal((0f, 1f), (QualityModule.AnchorMin.Y, QualityModule.AnchorMax.Y));
    }

    [Fact]
    public void StoredInLandscapeLeftTheAreaIsMirroredInLandscapeRight()
    {
        // The margins are 0.1 and 1 - 0.8 = 0.2; both sides take the larger one, so the anchors
        // are 0.2 and 0.8.
        QualityModule.UpdateSafeArea(0.1f, 0, 0.8f, 1);
        Screen.Orientation = ScreenOrientation.LandscapeRight;
        QualityModule.UpdateSafeAreaAnchor();

        Assert.Equal(0.2f, QualityModule.AnchorMin.X, 5);
        Assert.Equal(0.8f, QualityModule.AnchorMax.X, 5);
    }

    [Fact]
    public void ThePlayersAreaIsStoredAsSeenInLandscapeLeft()
    {
        Screen.Orientation = ScreenOrientation.LandscapeRight;
        // Seen from the other landscape side the edges swap: the minimum becomes 1 - 0.9 = 0.1 and
        // the maximum 1 - 0.05 = 0.95.
        QualityModule.SaveSafeArea(0.05f, 0, 0.9f, 1);

        Assert.Equal(0.1f, Preferences.GetFloat("SafeArea.AnchorMinX"), 5);
        Assert.Equal(0.95f, Preferences.GetFloat("SafeArea.AnchorMaxX"), 5);
    }

    [Fact]
    public void AreaOwnedByTheScriptsButNeverWrittenGivesTheWholeScreen()
    {
        // This key alone keeps ResetSafeArea from storing the platform's area, although one is set
        // below.
        Preferences.SetInt("SafeArea.width", 1);
        Screen.SafeArea = new Rect(80, 0, 2160, 1080);
        QualityModule.ResetSafeArea();

        Assert.False(Preferences.Has("SafeArea.AnchorMinX"));
        Assert.Equal((Vector2.Zero, Vector2.One), (QualityModule.AnchorMin, QualityModule.AnchorMax));
    }
}
