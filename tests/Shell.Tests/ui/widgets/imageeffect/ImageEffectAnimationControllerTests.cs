/*
 * Checks how ImageEffectAnimationController carries its animated fields into a UI material:
 * whether it works on a copy or on the shared asset, and when a write is held back. Animated
 * builds an image with the controller, a test sets fields on it, and _world.Step lets the
 * controller write them. The tests then read the material through UiMaterial. The asset is made
 * anew for each test, because shared mode and keywords change it.
 */
namespace Vamtquist.Tests.ui.widgets.imageeffect;

public sealed class ImageEffectAnimationControllerTests : IDisposable
{
    private const string Source = "uniform sampler2D _MainTex;\n#ifdef VERTEX\nvoid main() {}\n#endif\n#ifdef FRAGMENT\nvoid main() {}\n#endif\n";
    private readonly EngineWorld _world = new();
    private readonly LogCapture _log = new();
    private readonly Material _asset;

    public ImageEffectAnimationControllerTests()
    {
        _asset = new Material(Shader.FromSource("UI/ImageEffect", Source));
        // A value other than zero lets a test see that it is read from the material and that a
        // later zero is written.
        _asset.SetFloat("_Brightness", 2);
    }

    public void Dispose()
    {
        _log.Dispose();
        _world.Dispose();
    }

    /// <summary>
    /// Builds the object inactive, so that parent, material and SingleMaterial are in place when
    /// the controller is first enabled. Setting SingleMaterial only after enabling could miss the
    /// moment at which the material is chosen.
    /// </summary>
    private ImageEffectAnimationController Animated(Material material, bool single = false, UIGroup? group = null)
    {
        var obj = new SceneObject("Effect");
        obj.SetActive(false);
        if (group is not null)
        {
            obj.Transform.SetParent(group.Transform, keepWorldPose: false);
        }

        obj.AddComponent<Image>().Material = material;
        var controller = obj.AddComponent<ImageEffectAnimationController>();
        controller.SingleMaterial = single;
        obj.SetActive(true);
        return controller;
    }

    [Fact]
    public void EachImageAnimatesItsOwnCopyUnlessTheMaterialIsShared()
    {
        var a = Animated(_asset);
        var b = Animated(_asset);
        // Only a is coloured, so finding the colour in b would mean that both use one material.
        a.HDRColor = new Color(1, 0, 0, 1);
        _world.Step();

        Assert.NotSame(a.UiMaterial, b.UiMaterial);
        Assert.Equal(new Color(1, 0, 0, 1), a.UiMaterial!.GetColor("_Color"));
        Assert.NotEqual(new Color(1, 0, 0, 1), b.UiMaterial!.GetColor("_Color"));

        var c = Animated(_asset, single: true);
        var d = Animated(_asset, single: true);
        // The value is set through c and looked for on the asset itself, which d also uses.
        c.Uspeed = 3;
        _world.Step();
        Assert.Same(_asset, d.UiMaterial);
        Assert.Equal(3, _asset.GetFloat("_Uspeed"));
    }

    [Fact]
    public void AFieldSetToZeroBeforeTheFirstFrameIsWritten()
    {
        var effect = Animated(_asset);
        // Brightness already holds the asset's 2, so assigning 0 is a real change and must not be
        // taken for an unset field.
        Assert.Equal(2, effect.Brightness);

        effect.Brightness = 0;
        _world.Step();
        Assert.Equal(0, effect.UiMaterial!.GetFloat("_Brightness"));
    }

    [Fact]
    public void AnInvisibleImageWritesNothingUntilItShowsAgain()
    {
        var group = new SceneObject("Group").AddComponent<UIGroup>();
        // The alpha sits on the parent group and not on the image, so visibility has to take
        // ancestors into account.
        group.Alpha = 0;
        var effect = Animated(_asset, group: group);
        effect.DiffuseAng = 45;
        _world.Step();
        Assert.Equal(0, effect.UiMaterial!.GetFloat("_DiffuseAng"));

        // DiffuseAng is not assigned again: the 45 held back while hidden is written once the
        // group shows.
        group.Alpha = 0.5f;
        _world.Step();
        Assert.Equal(45, effect.UiMaterial.GetFloat("_DiffuseAng"));
    }

    [Fact]
    public void TinyVectorChangesAndSwitchedOffBlocksAreNotWritten()
    {
        var effect = Animated(_asset);
        // An offset of 0.000005 counts as no change and is skipped, while 0.5 further down is
        // written. DissolveProgress is held back for another reason: its block is off.
        effect.MainTexOffset = new Vector2(0.000005f, 0);
        effect.DissolveProgress = 0.25f;
        _world.Step();

        Assert.Equal(Vector2.Zero, effect.UiMaterial!.GetTextureOffset("_Diffuse"));
        Assert.Equal(0, effect.UiMaterial.GetFloat("_DissolveProgress"));

        effect.MainTexOffset = new Vector2(0.5f, 0);
        _world.Step();
        Assert.Equal(new Vector2(0.5f, 0), effect.UiMaterial.GetTextureOffset("_Diffuse"));
    }

    [Fact]
    public void AKeywordSwitchesItsBlockOn()
    {
        // The keyword must be on the asset before Animated runs, since the block's state comes
        // from the material.
        _asset.EnableKeyword("_DISSOLVEBLOCK_ON");
        var effect = Animated(_asset);
        effect.DissolveProgress = 0.25f;
        _world.Step();

        Assert.True(effect.UseDissolveBlock);
        Assert.Equal(0.25f, effect.UiMaterial!.GetFloat("_DissolveProgress"));
    }

    [Fact]
    public void AnotherShaderIsReportedAndAnObjectWithoutAGraphicLosesTheComponent()
    {
        var other = new Material(Shader.FromSource("Sprites/Plain", Source));
        var wrong = Animated(other);
        // With a shader of another name the controller stays without a material and logs an error.
        Assert.Null(wrong.UiMaterial);
        Assert.Contains(_log.OfKind(LogKind.Error), e => e.EndsWith("无法使用ImageEffectAnimationController", StringComparison.Ordinal));

        var bare = new SceneObject("Bare").AddComponent<ImageEffectAnimationController>();
        // The component is gone after a frame, not necessarily right after it was added.
        _world.Step();
        Assert.True(bare.IsDestroyed);
    }
}
