namespace Vamtquist;

/// <summary>How the head-overlay sets come to life: a template loaded at once and kept loaded by its instance.</summary>
internal static class OverlaySet
{
    /// <summary>
    /// Loads the template synchronously and instantiates it, under the interface root when asked, with a reset
    /// transform and the given name, every canvas of it drawn by the interface camera; none when it did not load.
    /// </summary>
    public static SceneObject? Instantiate(string path, string name, bool underInterface)
    {
        CommonLoader loader = LoaderManager.Load(path, LoaderMode.Sync);
        if (loader.Asset is not Template template)
        {
            LogHelper.ERROR("OverlaySet", "{0} load failed", path);
            LoaderManager.ReleaseLoader(loader);
            return null;
        }

        Transform? parent = underInterface ? UIModule._Instance?.Transform : null;
        SceneObject obj = template.Instantiate(parent);
        obj.ResetTransform();
        obj.Name = name;
        if (parent is null)
        {
            obj.KeepAcrossLoads();
        }

        if (underInterface)
        {
            var canvases = new List<Canvas>();
            obj.GetComponentsInChildren(canvases, true);
            foreach (Canvas canvas in canvases)
            {
                canvas.Mode = CanvasMode.Camera;
                canvas.WorldCamera = UICameraController.GetCamera();
                canvas.SortingLayerId = 0;
            }
        }

        obj.AddMissingComponent<ReferenceLoader>().SetLoader(loader);
        return obj;
    }

    /// <summary>The slot's screen point in the rectangle, seen through the interface camera.</summary>
    public static Vector2 ToLocal(UIRect? rect, Camera? uiCamera, Vector3 screenPoint) =>
        ToLocal(rect, MapInto(rect, uiCamera), screenPoint);

    /// <summary>The conversion into the rectangle for many points; unused when there is no rectangle.</summary>
    public static ScreenToRect MapInto(UIRect? rect, Camera? uiCamera) =>
        rect is null ? default : new ScreenToRect(rect, uiCamera);

    /// <summary>The same through a conversion made beforehand for this rectangle.</summary>
    public static Vector2 ToLocal(UIRect? rect, in ScreenToRect toRect, Vector3 screenPoint)
    {
        if (rect is null)
        {
            return Vector2.Zero;
        }

        return toRect.ToLocal(new Vector2(screenPoint.X, screenPoint.Y), out Vector2 local) ? local : Vector2.Zero;
    }

    /// <summary>Writes the anchored position only when it moved measurably.</summary>
    public static void Place(UIRect? rect, float x, float y)
    {
        if (rect is null)
        {
            return;
        }

        Vector2 now = rect.AnchoredPosition;
        float dx = now.X - x;
        float dy = now.Y - y;
        if ((dx * dx) + (dy * dy) >= 1e-10f)
        {
            rect.AnchoredPosition = new Vector2(x, y);
        }
    }

    /// <summary>
    /// Trims the free overlays of a set's canvases: before a map loads to the quality row's show counts (none kept
    /// for bosses), on a full memory pass to its minimum head counts (bosses untouched).
    /// </summary>
    public static void Trim<T>(UESOverlayContrl<T>? me, UESOverlayContrl<T>? npc, UESOverlayContrl<T>? player,
        UESOverlayContrl<T>? boss, bool toMinimum)
        where T : Component
    {
        QualityModule.QualitySetting row = QualityModule._Setting ?? new QualityModule.QualitySetting();
        me?.Clear(1);
        npc?.Clear(toMinimum ? row.NpcHeadMinCount : row.MaxShowNPCCount);
        player?.Clear(toMinimum ? row.PlayerHeadMinCount : row.MaxShowPlayerCount);
        if (!toMinimum)
        {
            boss?.Clear(0);
        }
    }
}
