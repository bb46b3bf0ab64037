using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// The orthographic camera that shows the map: late in every frame it keeps over its target (the own player),
/// moves the audio listener with it and, when it moved or zoomed, tells the draw-order manager where the view is.
/// It also switches the two rain effects under the camera, zooms and takes screenshots for the gallery.
/// </summary>
[LuaExport]
public sealed partial class SceneCameraController : Component
{
    static SceneCameraController() => EngineSession.JoinWithStartValues(typeof(SceneCameraController));

    private const string Context = "CameraController";

    public SceneObject? _Target;
    public Camera? _Camera;
    public Vector3 _VecCache;
    public float _OffsetY = 0.5f;
    public Transform? smallRain;
    public Transform? bigRain;
    public Vector2 _ViewSize;
    public bool _ViewChanged;

    public static SceneCameraController? _Instance { get; private set; }

    public static Vector3 _OriPos { get; private set; }

    public static Texture? _TakePhotoTexture2D { get; private set; }

    /// <summary>While the map's scene loader exists and has not completed.</summary>
    public static bool IsSceneLoading => SceneModule.s_SceneLoader is { IsCompleted: false };

    protected override void OnCreated()
    {
        _Instance = this;
        _Camera ??= GetComponent<Camera>();
        _VecCache = Transform.Position;
        _OriPos = Transform.Position;
        smallRain = Transform.Find("raining_small");
        bigRain = Transform.Find("raining_big");
        UpdateViewSize();
    }

    protected override void OnDestroyed()
    {
        if (_Instance == this)
        {
            _Instance = null;
        }
    }

    /// <summary>A start-up hook of the presentation; nothing to do.</summary>
    public static void Init()
    {
    }

    public static Camera? GetCamera() => _Instance?._Camera;

    public static void SetTarget(SceneObject? target)
    {
        if (_Instance is { } camera)
        {
            camera._Target = target;
        }
    }

    public static void SetSize(float size)
    {
        if (_Instance is not { _Camera: { } camera } controller || camera.OrthographicSize == size)
        {
            return;
        }

        camera.OrthographicSize = size;
        controller.UpdateViewSize();
        controller._ViewChanged = true;
    }

    public static float GetSize() => GetCamera()?.OrthographicSize ?? 0;

    public static void ClearTarget()
    {
        if (_Instance is { } controller)
        {
            controller._Target = null;
            controller.Transform.Position = _OriPos;
        }
    }

    public static void SetVisable(bool bVisable) => _Instance?.SceneObject.SetActive(bVisable);

    /// <summary>Does nothing: the grey look is a volume setting of the scene.</summary>
    public static void SetGray(bool bGray)
    {
    }

    public static void StopRain()
    {
        _Instance?.smallRain?.SceneObject.SetActive(false);
        _Instance?.bigRain?.SceneObject.SetActive(false);
    }

    public static void SmallRain()
    {
        StopRain();
        _Instance?.smallRain?.SceneObject.SetActive(true);
    }

    public static void BigRain()
    {
        StopRain();
        _Instance?.bigRain?.SceneObject.SetActive(true);
    }

    protected override void OnLateFrame()
    {
        if (_Target is null || _Target.IsDestroyed || _Camera is null || IsSceneLoading)
        {
            return;
        }

        Vector3 target = _Target.Transform.Position;
        _VecCache = new Vector3(target.X, target.Y + _OffsetY, Transform.Position.Z);
        if (Vector3.DistanceSquared(Transform.Position, _VecCache) >= 1e-10f)
        {
            Transform.Position = _VecCache;
            AudioModule.SetPos(target);
        }
        else if (!_ViewChanged)
        {
            return;
        }

        _ViewChanged = false;
        SceneOcclusion.Instance().UpdateViewBound(_ViewSize, _VecCache);
    }

    private void UpdateViewSize()
    {
        if (_Camera is null)
        {
            return;
        }

        float height = 2 * _Camera.OrthographicSize * 100;
        _ViewSize = new Vector2(_Camera.Aspect * height, height);
    }
}
