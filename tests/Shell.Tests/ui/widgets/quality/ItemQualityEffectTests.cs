/*
 * Checks that an item icon shows the frame for its quality and borrows a matching effect from a
 * shared pool. The constructor fills a QualityEffectSet with templates and publishes it through
 * the static instance, which the icons reach without being given it. SetQuality takes an effect
 * when its flag is true and gives the held one back when the quality changes or the flag is false.
 * Quality n uses index n - 1 in the frames, templates and pools.
 */
namespace Vamtquist.Tests.ui.widgets.quality;

public sealed class ItemQualityEffectTests : IDisposable
{
    private readonly EngineWorld _world = new();
    private readonly QualityEffectSet _set;

    public ItemQualityEffectTests()
    {
        var root = new SceneObject("QualityEffectSet");
        // The object is inactive while the component is added, so the templates are in place
        // before InitPool is called by hand.
        root.SetActive(false);
        _set = root.AddComponent<QualityEffectSet>();
        // The fourth entry is null on purpose, so quality 4 has a frame but no effect.
        _set.templates = [Effect("q1"), Effect("q2"), Effect("q3"), null, Effect("q5")];
        _set.InitPool();
        QualityEffectSet.instance = _set;
    }

    public void Dispose()
    {
        _world.Dispose();
    }

    private static Template Effect(string name)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<SortingGroup>();
        var template = Template.FromObject(obj);
        obj.Destroy();
        return template;
    }

    /// <summary>
    /// Makes an icon whose frames are separate sprites, so that a reference comparison shows which
    /// was chosen. The image's own sprite is left unset.
    /// </summary>
    private static ItemQualityEffect Icon(int frames = 4)
    {
        var obj = new SceneObject("Icon");
        var icon = obj.AddComponent<ItemQualityEffect>();
        icon.image = obj.AddComponent<Image>();
        icon.sprites = new Sprite?[frames];
        for (int i = 0; i < frames; i++)
        {
            icon.sprites[i] = Sprite.Create(new Texture(1, 1), new Rect(0, 0, 1, 1), new Vector2(0.5f, 0.5f));
        }

        return icon;
    }

    /// <summary>
    /// Counts the effects waiting for reuse, not those on icons. The quality must be one that has a
    /// pool.
    /// </summary>
    private int Free(int quality) => _set.m_PoolList[quality - 1]!.Count;

    [Fact]
    public void QualityZeroKeepsTheFrameAndTakesNoEffectThenThreeTakesAQualityThreeEffect()
    {
        var icon = Icon();
        var before = icon.image!.Sprite;

        // Zero has no frame or effect of its own: the sprite stays as it was, but the quality is
        // still recorded.
        icon.SetQuality(0, true);
        Assert.Same(before, icon.image.Sprite);
        Assert.Null(icon.effect);
        Assert.Equal(0, icon.CurrentQuality);

        icon.SetQuality(3, true);
        Assert.Same(icon.sprites[2], icon.image.Sprite);
        Assert.Equal("q3", icon.effect!.SceneObject.Name.Replace("(Clone)", "", StringComparison.Ordinal));
        Assert.Same(icon.Transform, icon.effect.Transform.Parent);
    }

    [Fact]
    public void ChangingQualityReturnsTheEffectToItsOwnQueue()
    {
        var icon = Icon();
        icon.SetQuality(3, true);
        var three = icon.effect;

        // Moving from 3 to 5 must put the old effect in the queue for 3, since returning it under
        // the new quality would later hand out the wrong effect. It is also parented back to the
        // pool's root.
        icon.SetQuality(5, true);
        Assert.Equal(1, Free(3));
        Assert.Same(QualityEffectSet.root, three!.Transform.Parent);
        Assert.Equal(5, icon.CurrentQuality);

        icon.SetQuality(5, false);
        Assert.Null(icon.effect);
        Assert.Equal(1, Free(5));
    }

    [Fact]
    public void AQualityBeyondTheFramesStillTakesItsEffectAndAnEmptyEntryGivesNone()
    {
        var icon = Icon(frames: 4);
        icon.SetQuality(2, false);
        var frame = icon.image!.Sprite;

        // Quality 5 needs index 4, but four frames end at index 3. The sprite from quality 2
        // therefore stays, while the effect, found separately, is still taken.
        icon.SetQuality(5, true);
        Assert.Same(frame, icon.image.Sprite);
        Assert.NotNull(icon.effect);

        icon.SetQuality(4, true);
        Assert.Null(icon.effect);
    }

    [Fact]
    public void AtMostTenFreeEffectsAreKeptAQuality()
    {
        var icons = Enumerable.Range(0, 11).Select(_ => Icon()).ToList();
        icons.ForEach(i => i.SetQuality(2, true));
        var last = icons[10].effect!;

        // Eleven effects come back in list order, so the first ten fill the queue and the eleventh
        // is destroyed. A frame passes before that is checked.
        icons.ForEach(i => i.SetQuality(2, false));
        Assert.Equal(10, Free(2));
        _world.Step();
        Assert.True(last.IsDestroyed);
    }

    [Fact]
    public void AnEffectTakenFromTheQueueIsReusedUnderTheNewIcon()
    {
        var first = Icon();
        first.SetQuality(1, true);
        var effect = first.effect;
        first.SetQuality(1, false);

        var second = Icon();
        second.SetQuality(1, true);
        // The same object must come back, now under the second icon, which shows that the queue is
        // used before the template is copied again.
        Assert.Same(effect, second.effect);
        Assert.Same(second.Transform, effect!.Transform.Parent);
    }
}
