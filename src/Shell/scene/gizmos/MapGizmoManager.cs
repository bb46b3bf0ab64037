using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// The registry of marks drawn over map views: lines, circles and points in map logic coordinates. Each gizmo is
/// drawn once in every registered view, as a copy of that view's template for the gizmo's style.
/// </summary>
[LuaExport]
public static class MapGizmoManager
{
    private static readonly int BasicRadius = Shader.PropertyToId("_BasicRadius");

    static MapGizmoManager()
    {
        EngineSession.JoinWithStartValues(typeof(MapGizmoManager));
        EngineSession.Join(static () =>
        {
            gizmos.Clear();
            renders.Clear();
        });
    }

    public static int idGen;
    public static Dictionary<int, GizmoInstance> gizmos = [];
    public static Dictionary<int, MapGizmoRender> renders = [];
    public static float nScaleFactor = 1;
    public static float miniMapSizeX = 100;
    public static float miniMapSizeY = 100;
    public static float mapSizeX = 100;
    public static float mapSizeY = 100;
    public static float mapRawX = 100;
    public static float mapRawY = 100;

    /// <summary>Makes a gizmo's object in one view.</summary>
    public delegate void DrawGizmo(GizmoInstance gizmo, MapGizmoRender view);

    /// <summary>One gizmo: its copies by view, its drawer and its parameters.</summary>
    public sealed class GizmoInstance
    {
        public Dictionary<int, SceneObject> goList = [];
        public DrawGizmo? render;
        public float[] param = [];
    }

    /// <summary>The next id; ids are never reused within a run.</summary>
    public static int IDGenerator => ++idGen;

    public static void SetMapData(float _miniMapSizeX, float _miniMapSizeY, float _mapSizeX, float _mapSizeY,
        float _scaleFactor, float _rawX, float _rawY)
    {
        RemoveAll();
        (miniMapSizeX, miniMapSizeY, mapSizeX, mapSizeY) = (_miniMapSizeX, _miniMapSizeY, _mapSizeX, _mapSizeY);
        (nScaleFactor, mapRawX, mapRawY) = (_scaleFactor, _rawX, _rawY);
    }

    public static Vector3 ChangeLogicPos2MapPos(Vector3 src) => new(
        (src.X * miniMapSizeX * nScaleFactor / mapSizeX) - (mapRawX * nScaleFactor / 2),
        (src.Y * miniMapSizeY * nScaleFactor / mapSizeY) - (mapRawY * nScaleFactor / 2),
        0);

    public static float ChangeLogicLength2MapLength(float src) => miniMapSizeX * src * nScaleFactor / mapSizeX;

    public static int DrawLine(float beginX, float beginY, float endX, float endY, int style) =>
        Create([beginX, beginY, endX, endY], (gizmo, view) => Line(gizmo, view, style));

    public static int DrawCircle(float srcX, float srcY, float radius, int style) =>
        Create([srcX, srcY, radius], (gizmo, view) => Copy(gizmo, view, style, (copy, p) => { OwnMaterial(copy, p); PlaceCircle(copy, p); }));

    public static int DrawPoint(float srcX, float srcY, int style) =>
        Create([srcX, srcY], (gizmo, view) => Copy(gizmo, view, style, PlacePoint));

    public static void SetLine(int idx, float beginX, float beginY, float endX, float endY) =>
        Update(idx, [beginX, beginY, endX, endY], PlaceLine);

    public static void SetCircle(int idx, float srcX, float srcY, float radius) =>
        Update(idx, [srcX, srcY, radius], PlaceCircle);

    public static void SetPoint(int idx, float srcX, float srcY) => Update(idx, [srcX, srcY], PlacePoint);

    public static void RemoveGizmo(int idx)
    {
        if (!gizmos.Remove(idx, out GizmoInstance? gizmo))
        {
            return;
        }

        foreach (SceneObject copy in gizmo.goList.Values)
        {
            RemoveCopy(copy);
        }
    }

    public static void RemoveAll()
    {
        foreach (int id in new List<int>(gizmos.Keys))
        {
            RemoveGizmo(id);
        }
    }

    public static void Register(MapGizmoRender gizmoRender)
    {
        renders[gizmoRender.SceneObject.InstanceId] = gizmoRender;
        foreach (GizmoInstance gizmo in gizmos.Values)
        {
            gizmo.render?.Invoke(gizmo, gizmoRender);
        }
    }

    public static void UnRegister(MapGizmoRender gizmoRender)
    {
        int view = gizmoRender.SceneObject.InstanceId;
        renders.Remove(view);
        foreach (GizmoInstance gizmo in gizmos.Values)
        {
            if (gizmo.goList.Remove(view, out SceneObject? copy))
            {
                RemoveCopy(copy);
            }
        }
    }

    /// <summary>Stores the gizmo and draws it in every view; without a copy anywhere it is dropped and 0 returned.</summary>
    private static int Create(float[] param, DrawGizmo drawer)
    {
        int id = IDGenerator;
        var gizmo = new GizmoInstance { param = param, render = drawer };
        gizmos[id] = gizmo;
        foreach (MapGizmoRender view in renders.Values)
        {
            drawer(gizmo, view);
        }

        if (gizmo.goList.Count > 0)
        {
            return id;
        }

        gizmos.Remove(id);
        return 0;
    }

    /// <summary>Moves an existing gizmo; an unknown id, or a gizmo of another kind (too few values), is ignored.</summary>
    private static void Update(int idx, float[] param, Action<SceneObject, float[]> place)
    {
        if (!gizmos.TryGetValue(idx, out GizmoInstance? gizmo) || gizmo.param.Length < param.Length)
        {
            return;
        }

        param.CopyTo(gizmo.param, 0);
        foreach (SceneObject copy in gizmo.goList.Values)
        {
            place(copy, gizmo.param);
        }
    }

    private static void Line(GizmoInstance gizmo, MapGizmoRender view, int style)
    {
        if (view.GetTemplate(style) is not { } template)
        {
            return;
        }

        SceneObject copy = SceneObject.Instantiate(template, view.Transform);
        if (copy.GetComponent<LineRenderer>() is not null)
        {
            PlaceLine(copy, gizmo.param);
            copy.SetActive(true);
        }

        gizmo.goList[view.SceneObject.InstanceId] = copy;
    }

    private static void Copy(GizmoInstance gizmo, MapGizmoRender view, int style, Action<SceneObject, float[]> place)
    {
        if (view.GetTemplate(style) is not { } template)
        {
            return;
        }

        SceneObject copy = SceneObject.Instantiate(template, view.Transform);
        place(copy, gizmo.param);
        copy.SetActive(true);
        gizmo.goList[view.SceneObject.InstanceId] = copy;
    }

    private static void PlaceLine(SceneObject copy, float[] p)
    {
        if (copy.GetComponent<LineRenderer>() is { } line)
        {
            line.PositionCount = 2;
            line.SetPosition(0, ChangeLogicPos2MapPos(new Vector3(p[0], p[1], 0)));
            line.SetPosition(1, ChangeLogicPos2MapPos(new Vector3(p[2], p[3], 0)));
        }
    }

    private static void PlaceCircle(SceneObject copy, float[] p)
    {
        float r = ChangeLogicLength2MapLength(p[2]);
        copy.GetComponent<Image>()?.Material.SetFloat(BasicRadius, r);

        PlacePoint(copy, p);
        if (copy.Transform is UIRect rect)
        {
            rect.SetWidth(2 * r);
            rect.SetHeight(2 * r);
        }
    }

    /// <summary>A circle's image gets its own copy of its material, whose radius it then sets alone.</summary>
    private static void OwnMaterial(SceneObject copy, float[] p)
    {
        if (copy.GetComponent<Image>() is { } image)
        {
            image.Material = new Material(image.Material);
        }
    }

    private static void PlacePoint(SceneObject copy, float[] p)
    {
        Vector3 at = ChangeLogicPos2MapPos(new Vector3(p[0], p[1], 0));

        // Inside a rectangle view the next layout places a rectangle by its anchored position, so that is set too.
        if (copy.Transform is UIRect { Parent: UIRect parent } rect)
        {
            Rect area = parent.Rect;
            Vector2 reference = area.Min + (new Vector2(area.Width, area.Height)
                * Vector2.Lerp(rect.AnchorMin, rect.AnchorMax, rect.Pivot));
            rect.AnchoredPosition = new Vector2(at.X, at.Y) - reference;
        }

        copy.Transform.LocalPosition = at;
    }

    /// <summary>A copy still shown is first taken out of its view, then destroyed at the end of the frame.</summary>
    private static void RemoveCopy(SceneObject copy)
    {
        if (copy.IsDestroyed)
        {
            return;
        }

        if (copy.ActiveInHierarchy)
        {
            copy.Transform.SetParent(null);
        }

        copy.Destroy();
    }
}
