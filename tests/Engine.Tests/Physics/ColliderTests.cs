/*
 * Checks point queries on 2D colliders held in an EngineWorld that each test case creates and
 * disposes. One overload of OverlapPoint fills a list and returns the count, the other returns the
 * nearest collider or null.
 */
using Vamtquist.Engine;

namespace Vamtquist.Engine.Tests;

public sealed class ColliderTests : IDisposable
{
    private readonly EngineWorld _world = new();
    private readonly List<Collider> _hits = [];

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(10.9f, 1.4f, true)]
    [InlineData(11.1f, 1.4f, false)]
    [InlineData(9.1f, 0.6f, true)]
    [InlineData(10, 1.6f, false)]
    public void A_box_follows_its_transform_and_offset(float x, float y, bool hit)
    {
        var item = new SceneObject("npc");
        item.Transform.LocalPosition = new Vector3(10, 0, 0);
        item.Transform.LocalScale = new Vector3(2, 1, 0);
        var box = item.AddComponent<BoxCollider>();
        box.Size = new Vector2(1, 1);
        box.Offset = new Vector2(0, 1);

        // The scale applies to size and offset, so the box is 2 by 1 around (10, 1): x from 9 to
        // 11 and y from 0.5 to 1.5. The zero z scale does not matter.
        Assert.Equal(hit, Colliders.OverlapPoint(new Vector2(x, y), _hits) == 1);
    }

    [Fact]
    public void The_query_keeps_to_the_layer_mask_and_enabled_colliders_and_gives_the_nearest_first()
    {
        var far = Circle("far", z: 5, layer: "Npc");
        var near = Circle("near", z: 1, layer: "Npc");
        var player = Circle("player", z: 0, layer: "Player");

        // All three circles cover the origin. The player has the lowest z but is masked out, and
        // near comes before far although it was made later.
        Colliders.OverlapPoint(Vector2.Zero, _hits, Layers.GetMask("Npc"));
        Assert.Equal([near, far], _hits);

        near.Enabled = false;
        far.SceneObject.SetActive(false);
        // One circle is out through its component, the other through its object, which leaves the
        // player for a query without a mask.
        Assert.Same(player, Colliders.OverlapPoint(Vector2.Zero));
        Assert.Equal(0, Colliders.OverlapPoint(Vector2.Zero, _hits, Layers.GetMask("Npc")));
    }

    [Fact]
    public void A_shape_scaled_to_nothing_on_x_or_y_is_not_hit()
    {
        var item = new SceneObject("flat");
        item.Transform.LocalScale = new Vector3(0, 1, 1);
        item.AddComponent<BoxCollider>();

        Assert.Null(Colliders.OverlapPoint(Vector2.Zero));
    }

    private CircleCollider Circle(string name, float z, string layer)
    {
        var item = new SceneObject(name) { Layer = Layers.NameToLayer(layer) };
        item.Transform.LocalPosition = new Vector3(0, 0, z);
        return item.AddComponent<CircleCollider>();
    }
}
