/*
 * Tests sprite sheets played by shifting a material's texture offset, on UI images and on a sprite
 * renderer. Sheets are configured while inactive and take up their first offset on activation;
 * Step is then called directly with chosen times, so the results do not depend on world frames.
 * One material serves as the shared asset, and the last tests check that the components write to
 * copies of it.
 */
namespace Vamtquist.Tests.ui.widgets.uvanim;

public sealed class AnimationUVTextureTests : IDisposable
{
    private readonly EngineWorld _world = new();
    private readonly Material _asset = new(Material.DefaultSprite);

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Activation applies the tile counts and direction, so they are set while the object is
    /// inactive.
    /// </summary>
    private AnimationUVTextureForUI Sheet(int columns, int rows, bool forward, int perSecond = 10)
    {
        var obj = new SceneObject("Sheet");
        obj.SetActive(false);
        obj.AddComponent<Image>().Material = _asset;
        var sheet = obj.AddComponent<AnimationUVTextureForUI>();
        (sheet.tileX, sheet.tileY, sheet.isForward, sheet.countPerSecond) = (columns, rows, forward, perSecond);
        obj.SetActive(true);
        return sheet;
    }

    private static Vector2 Offset(Component sheet) => sheet.SceneObject.GetComponent<Image>()!.Material.MainTextureOffset;

    /// <summary>
    /// At 10 cells a second a cell lasts 0.1 seconds, so a step of 0.11 advances exactly once and
    /// carries 0.01 over.
    /// </summary>
    private static List<Vector2> Steps(AnimationUVTextureForUI sheet, int count)
    {
        var offsets = new List<Vector2>();
        for (int i = 0; i < count; i++)
        {
            sheet.Step(0.11f);
            offsets.Add(Offset(sheet));
        }

        return offsets;
    }

    [Fact]
    public void AFourCellRowPlaysForwardThenWraps()
    {
        var sheet = Sheet(4, 1, forward: true);

        Assert.Equal(Vector2.Zero, Offset(sheet));
        // The first step stays in column 0 and moves only y, from 0 to 1. Then x grows by 1/4 a
        // step, and the fifth wraps to (0, 0).
        Assert.Equal([new(0, 1), new(0.25f, 1), new(0.5f, 1), new(0.75f, 1), new(0, 0)], Steps(sheet, 5));
    }

    [Fact]
    public void AFourCellRowPlaysBackwardFromTheRight()
    {
        var sheet = Sheet(4, 1, forward: false);

        Assert.Equal(new Vector2(0.75f, 0), Offset(sheet));
        // Here too the first step keeps the starting column, 0.75, before x falls by a quarter
        // each time.
        Assert.Equal([0.75f, 0.5f, 0.25f, 0f, 0.75f], Steps(sheet, 5).Select(o => MathF.Round(o.X, 3)));
    }

    [Fact]
    public void ATwoByTwoSheetStartsTopLeftAndWalksTheRows()
    {
        var sheet = Sheet(2, 2, forward: true);

        // Offsets count from the bottom, so y 0.5 is the upper of two rows. Two steps stay in it,
        // two go to the lower row, and the fifth returns.
        Assert.Equal(new Vector2(0, 0.5f), Offset(sheet));
        Assert.Equal([0.5f, 0.5f, 0f, 0f, 0.5f], Steps(sheet, 5).Select(o => o.Y));
    }

    [Fact]
    public void ALongFrameAdvancesOneCellAndCarriesTheRest()
    {
        var sheet = Sheet(4, 1, forward: true);
        sheet.Step(0.35f);

        Assert.Equal(new Vector2(0, 1), Offset(sheet));
        // 0.35 seconds would pay for three cells, but one is taken and 0.35 - 0.1 = 0.25 is kept
        // for later steps.
        Assert.Equal(0.25f, sheet.time, 4);
    }

    [Fact]
    public void ZeroFramesASecondNeverAdvances()
    {
        var sheet = Sheet(4, 1, forward: true, perSecond: 0);
        // A rate of zero gives no finite cell time, so even 100 seconds must leave the offset
        // alone.
        sheet.Step(100);

        Assert.Equal(Vector2.Zero, Offset(sheet));
    }

    [Fact]
    public void TheAssetsMaterialIsNeverWritten()
    {
        Sheet(4, 1, forward: true);
        var ext = new SceneObject("Ext");
        ext.SetActive(false);
        ext.AddComponent<Image>().Material = _asset;
        var stepper = ext.AddComponent<AnimationUVTextureForUI_Ext>();
        (stepper.tileX, stepper.tileY, stepper.shareMaterial) = (3, 2, false);
        ext.SetActive(true);

        Assert.Equal(Vector2.One, _asset.MainTextureScale);
        var own = ext.GetComponent<Image>()!.Material;
        // Three columns by two rows make 6 frames, each 1/3 of the width; these values go to the
        // image's own material.
        Assert.Equal((6f, 1f / 3), (own.GetFloat("_MaxFrame"), own.GetFloat("_StepX")));
    }

    [Fact]
    public void ARendererSheetStepsItsOwnCopyOfTheMaterial()
    {
        var obj = new SceneObject("World sheet");
        obj.SetActive(false);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.SharedMaterial = _asset;
        var sheet = obj.AddComponent<AnimationUVTexture>();
        (sheet.tileX, sheet.countPerSecond) = (4, 10);
        obj.SetActive(true);
        sheet.Step(0.11f);
        sheet.Step(0.11f);

        // Two steps reach the second column, as on the image sheet: the first one only changes y.
        Assert.Equal(new Vector2(0.25f, 1), renderer.Material.MainTextureOffset);
        Assert.Equal(Vector2.Zero, _asset.MainTextureOffset);
    }
}
