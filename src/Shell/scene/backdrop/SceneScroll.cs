/*
 * Keeps a single backdrop object alive across scene loads and shows the picture that belongs to
 * the current map. Init must run first, because setting a target or a map does nothing until the
 * instance exists. Choosing a map switches the object, the tilt sensor and the sprite together.
 * Late in each frame the object is placed at the player's position plus an offset that drifts
 * towards a tilted goal.
 */
namespace Vamtquist;

/// <summary>
/// The map's backdrop: one sprite per map, named in the map list, that follows the own player with a lagging
/// offset and sways with the device's tilt.
/// </summary>
public sealed class SceneScroll : Component
{
    static SceneScroll() => EngineSession.JoinWithStartValues(typeof(SceneScroll));

    public static SceneScroll? _Instance { get; private set; }

    public Transform? _ScrollTransform;
    public Transform? _PlayerTransform;
    public SpriteRenderer? _Render;
    public bool _Enable;
    public Vector3 _BaseOffset = new(0, 0.5f, 0);
    public Vector3 _Offset;
    public float lerpRate = 3;

    /// <summary>Makes the backdrop object from the built-in template "InternalRes/SceneScroll".</summary>
    public static void Init()
    {
        // A missing template still gives a working backdrop: an empty object is made and the
        // components it lacks are added below.
        SceneObject owner = BuiltinResources.Load<Template>("InternalRes/SceneScroll")?.Instantiate()
            ?? new SceneObject();
        owner.Name = "SceneScroll";
        SceneScroll scroll = owner.GetComponent<SceneScroll>() ?? owner.AddComponent<SceneScroll>();
        _Instance = scroll;
        scroll._ScrollTransform = owner.Transform;
        scroll._Render = owner.GetComponent<SpriteRenderer>() ?? owner.AddComponent<SpriteRenderer>();
        owner.KeepAcrossLoads();
    }

    public static void SetTarget(Transform? target)
    {
        if (_Instance is { } scroll)
        {
            scroll._PlayerTransform = target;
        }
    }

    /// <summary>Shows the template's backdrop sprite, or hides the backdrop when the map has none.</summary>
    public static void SetScroll(int nMapTemplateID)
    {
        if (_Instance is not { } scroll)
        {
            return;
        }

        // Map 0, a map not in the list and an empty path all lead to a hidden backdrop.
        string? path = nMapTemplateID != 0 && SceneModule.ms_MapSetting.TryGetValue(nMapTemplateID, out var info)
            ? info.scrollPath
            : null;
        bool show = !string.IsNullOrEmpty(path);
        scroll._Enable = show;
        scroll.SceneObject.SetActive(show);
        if (scroll._Render is { } render)
        {
            // The old sprite is cleared first, so a map without a backdrop doesn't keep the last
            // map's picture.
            render.Sprite = null;
        }

        Input.GyroEnabled = show;
        if (show)
        {
            scroll.ShowSprite(path!);
        }
    }

    private void ShowSprite(string path)
    {
        CommonLoader? loader = LoaderManager.Load(path, LoaderMode.Sync);
        if (_Render is null)
        {
            // With no renderer to show the asset, nothing would hold this loader, so it is given
            // back at once.
            loader?.Release();
            return;
        }

        _Render.Sprite = loader is null ? ResourceGlobal.UnknownSprite : loader.Asset as Sprite;
        if (loader is not null)
        {
            (_Render.GetComponent<ReferenceLoader>() ?? _Render.SceneObject.AddComponent<ReferenceLoader>()).SetLoader(loader);
        }
    }

    protected override void OnLateFrame()
    {
        if (!_Enable || _PlayerTransform is null || _PlayerTransform.IsDestroyed || _ScrollTransform is null)
        {
            return;
        }

        Vector3 tilt = Input.Acceleration;
        Vector3 goal = _BaseOffset + new Vector3(tilt.X, tilt.Y, 0);
        // At the default rate of 3, a frame of 0.02 s closes 6% of the gap; the clamp stops a long
        // frame from overshooting the goal.
        float t = Math.Clamp(Time.Delta * lerpRate, 0, 1);
        _Offset += (goal - _Offset) * t;
        // Only the offset lags; the player's own movement is followed in full in the same frame.
        _ScrollTransform.Position = _PlayerTransform.Position + _Offset;
    }
}
