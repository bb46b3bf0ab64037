/*
 * Checks when sprite animations change frames and stop, by stepping a private EngineWorld with
 * chosen frame times and reading the sprite's name from the renderer. Sprites names its results
 * s0, s1 and so on over one shared texture, so an expected order can be written as plain text.
 */
namespace Vamtquist.Tests.World;

public sealed class SpriteAnimationTests : IDisposable
{
    private readonly EngineWorld _world = new();
    private readonly Texture _texture = new(2, 2);

    public void Dispose()
    {
        _texture.Destroy();
        _world.Dispose();
    }

    private List<Sprite> Sprites(int count) => [.. Enumerable.Range(0, count).Select(i =>
    {
        var sprite = Sprite.Create(_texture, new Rect(0, 0, 2, 2), Vector2.Zero);
        sprite.Name = "s" + i;
        return sprite;
    })];

    [Fact]
    public void A_run_hides_its_object_on_the_sprite_before_the_last()
    {
        var obj = new SceneObject("run");
        var renderer = obj.AddComponent<SpriteRenderer>();
        var animation = obj.AddComponent<SpriteAnimation>();
        // With three sprites the run ends as s1 appears on the second 0.05 s frame: playing stops
        // and the object is switched off, so s2 is not reached.
        animation._Sprites = Sprites(3);
        animation.Play(0);
        _world.Step(1, 0.05);
        Assert.Equal("s0", renderer.Sprite?.Name);
        Assert.True(animation._IsPlaying);
        _world.Step(1, 0.05);
        Assert.Equal("s1", renderer.Sprite?.Name);
        Assert.False(animation._IsPlaying);
        Assert.False(animation.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_loop_wraps_forever_on_the_fixed_step()
    {
        var obj = new SceneObject("loop");
        var renderer = obj.AddComponent<SpriteRenderer>();
        var loop = obj.AddComponent<SpriteAnimationLoop>();
        loop._Sprites = Sprites(2);
        var shown = new List<string?>();
        loop._Interval = 0.04f;
        // Six frames over two sprites make three rounds, so the wrap from s1 back to s0 is seen
        // twice.
        for (int i = 0; i < 6; i++)
        {
            // Two fixed steps of 0.02 s a frame: one sprite a frame.
            _world.Step(1, 0.04);
            shown.Add(renderer.Sprite?.Name);
        }

        Assert.Equal(["s0", "s1", "s0", "s1", "s0", "s1"], shown);
    }
}
