/*
 * Checks MapGizmoManager, which keeps points, lines and circles by id and draws a copy of each
 * into every registered MapGizmoRender. View builds such a view, whose template index is the style
 * passed to the draw calls. Each gizmo holds its values in param and its copies in goList, keyed
 * by the instance id of the view's object. SetMapData has to come first, since it gives the scale
 * from logic to view positions.
 */
namespace Vamtquist.Tests.Scene.Gizmos;

public sealed class MapGizmoManagerTests : IDisposable
{
    private readonly EngineWorld _world = new();

    public MapGizmoManagerTests() => MapGizmoManager.SetMapData(100, 100, 100, 100, 1, 100, 100);

    public void Dispose() => _world.Dispose();

    /// <summary>A view with a line template (style 0), a circle image (style 1) and a point (style 2).</summary>
    private static MapGizmoRender View(string name = "map", bool rectangle = false)
    {
        var view = new SceneObject(name);
        // The view stays inactive while it is put together, so that it registers only once its
        // templates are in place.
        view.SetActive(false);
        if (rectangle)
        {
            view.AddComponent<UIRect>().SizeDelta = new Vector2(200, 100);
        }

        var line = new SceneObject("line");
        line.AddComponent<LineRenderer>();
        var circle = new SceneObject("circle");
        circle.AddComponent<UIRect>();
        circle.AddComponent<Image>();
        var point = new SceneObject("point");
        foreach (SceneObject template in (SceneObject[])[line, circle, point])
        {
            template.SetActive(false);
        }

        MapGizmoRender render = view.AddComponent<MapGizmoRender>();
        render.template = [line, circle, point];

        // Enabling the view registers it.
        view.SetActive(true);
        return render;
    }

    [Fact]
    public void Ids_count_up_from_the_last_one_given_also_across_removing_everything()
    {
        View();
        int first = MapGizmoManager.DrawPoint(10, 10, 2);
        MapGizmoManager.RemoveAll();
        int second = MapGizmoManager.DrawPoint(10, 10, 2);

        // The counter survives RemoveAll, so an id kept by a caller cannot come to mean a newer
        // gizmo.
        Assert.Equal(first + 1, second);
        Assert.True(first > 0);
    }

    [Fact]
    public void A_style_no_view_has_gives_no_gizmo()
    {
        View();

        // 0 stands for no gizmo, which is why given ids start above it.
        Assert.Equal(0, MapGizmoManager.DrawPoint(1, 1, 7));
        Assert.Empty(MapGizmoManager.gizmos);
    }

    [Theory]
    [InlineData(50, 50, 0, 0)]
    [InlineData(0, 0, -50, -50)]
    public void Default_sizes_put_the_map_centre_at_the_view_centre(float x, float y, float vx, float vy)
    {
        // The map's centre is subtracted after scaling: with a scale of 1 and a centre of (50,
        // 50), the corner (0, 0) lands at (-50, -50).
        Assert.Equal(new Vector3(vx, vy, 0), MapGizmoManager.ChangeLogicPos2MapPos(new Vector3(x, y, 0)));
    }

    [Fact]
    public void A_circle_is_sized_and_given_its_radius_on_its_own_material()
    {
        MapGizmoManager.SetMapData(200, 100, 1000, 500, 1, 200, 100);
        MapGizmoRender view = View();

        int id = MapGizmoManager.DrawCircle(500, 250, 10, 1);

        SceneObject copy = MapGizmoManager.gizmos[id].goList[view.SceneObject.InstanceId];
        // The map is 1000 logic units wide and drawn 200 wide, a scale of 0.2: radius 10 becomes 2
        // and the image 4 across.
        Assert.Equal(new Vector2(4, 4), ((UIRect)copy.Transform).SizeDelta);
        Image image = copy.GetComponent<Image>()!;
        Assert.Equal(2f, image.Material.GetFloat("_BasicRadius"));
        // The radius is a material value, so with a shared material each circle would change the
        // template and the other circles.
        Assert.NotSame(view.template[1]!.GetComponent<Image>()!.Material, image.Material);
    }

    [Fact]
    public void A_circle_in_a_rectangle_view_keeps_its_place_through_the_views_layout()
    {
        MapGizmoManager.SetMapData(200, 100, 1000, 500, 1, 200, 100);
        MapGizmoRender view = View(rectangle: true);
        int id = MapGizmoManager.DrawCircle(250, 100, 10, 1);
        Transform copy = MapGizmoManager.gizmos[id].goList[view.SceneObject.InstanceId].Transform;
        // At a scale of 0.2, (250, 100) becomes (50, 20), and subtracting the centre (100, 50)
        // leaves (-50, -30).
        Assert.Equal(new Vector3(-50, -30, 0), copy.LocalPosition);

        // A new size of the view lays its rectangles out again.
        MapGizmoManager.SetCircle(id, 1000, 500, 10);
        ((UIRect)view.Transform).SizeDelta = new Vector2(300, 150);

        // The layout must start from the moved position. If SetCircle changed only the present
        // pose, the resize would bring back the old place.
        Assert.Equal(new Vector3(100, 50, 0), copy.LocalPosition);
    }

    [Fact]
    public void A_view_opened_later_shows_every_gizmo_and_closing_it_removes_only_its_copies()
    {
        MapGizmoRender first = View("first");
        int line = MapGizmoManager.DrawLine(0, 0, 50, 50, 0);
        MapGizmoManager.DrawCircle(10, 10, 5, 1);
        MapGizmoManager.DrawPoint(20, 20, 2);

        MapGizmoRender later = View("later");
        // The later view gets copies of the three gizmos drawn before it existed, so each now has
        // one copy per view.
        Assert.All(MapGizmoManager.gizmos.Values, g => Assert.Equal(2, g.goList.Count));
        LineRenderer drawn = MapGizmoManager.gizmos[line].goList[later.SceneObject.InstanceId].GetComponent<LineRenderer>()!;
        // Position 1 is the line's second end, (50, 50), which is the map's centre and so the
        // view's origin.
        Assert.Equal(new Vector3(0, 0, 0), drawn.GetPosition(1));

        // Deactivating a view unregisters it: its copies go, while the gizmos and the first view's
        // copies stay.
        later.SceneObject.SetActive(false);
        Assert.All(MapGizmoManager.gizmos.Values, g => Assert.Equal([first.SceneObject.InstanceId], g.goList.Keys));
        Assert.Equal(3, MapGizmoManager.gizmos.Count);
    }

    [Fact]
    public void New_map_data_removes_every_gizmo_and_moving_a_removed_one_does_nothing()
    {
        View();
        int id = MapGizmoManager.DrawLine(0, 0, 10, 10, 0);
        MapGizmoManager.SetMapData(100, 100, 100, 100, 2, 100, 100);

        Assert.Empty(MapGizmoManager.gizmos);
        // The id is no longer known, so the call neither throws nor creates the line anew.
        MapGizmoManager.SetLine(id, 1, 2, 3, 4);
        Assert.Empty(MapGizmoManager.gizmos);
    }

    [Fact]
    public void Moving_a_point_with_a_line_call_is_ignored_for_want_of_values()
    {
        MapGizmoRender view = View();
        int id = MapGizmoManager.DrawPoint(50, 50, 2);

        MapGizmoManager.SetLine(id, 1, 2, 3, 4);
        MapGizmoManager.SetCircle(id, 0, 0, 3);

        // A point stores two values, while a line needs four and a circle three, so both calls
        // leave it untouched. It stays at (50, 50), the view's centre.
        Assert.Equal([50f, 50f], MapGizmoManager.gizmos[id].param);
        Assert.Equal(Vector3.Zero, MapGizmoManager.gizmos[id].goList[view.SceneObject.InstanceId].Transform.LocalPosition);
    }
}
