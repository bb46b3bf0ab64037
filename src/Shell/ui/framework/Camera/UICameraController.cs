using Vamtquist.Engine;
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// Sits on the camera that draws the user interface: publishes that camera to the shell and, around its
/// rendering, sets the global shader values that the interface materials read.
/// </summary>
[LuaExport]
[LuaPatchable]
public sealed class UICameraController : Component
{
    private int _seenVersion = int.MinValue;

    public static UICameraController? _Instance { get; set; }

    /// <summary>The interface camera; set on the asset, else the camera on this object.</summary>
    public Camera? _Camera;

    /// <summary>The last view-projection matrix sent as "UIPerspectiveMtrx".</summary>
    public Matrix4x4 PerspectiveVP { get; private set; } = Matrix4x4.Identity;

    /// <summary>The last time vector sent as "_DravnGlobalTime": (t / 20, t, 2t, 3t), t in game seconds.</summary>
    public Vector4 DravnGlobalTime { get; private set; }

    /// <summary>The interface camera, or null while no controller lives.</summary>
    public static Camera? GetCamera() =>
        _Instance is { IsDestroyed: false } live && live._Camera is { IsDestroyed: false } camera ? camera : null;

    protected override void OnCreated()
    {
        _Instance = this;
        _Camera ??= GetComponent<Camera>();
        Camera.BeginRendering += OnBeginCameraRendering;
        Camera.EndRendering += OnEndCameraRendering;
    }

    protected override void OnLateFrame()
    {
        int version = Transform.Version;
        if (version == _seenVersion)
        {
            return;
        }

        _seenVersion = version;
        UpdateUIPerspectiveMtrx();
    }

    protected override void OnDestroyed()
    {
        Camera.BeginRendering -= OnBeginCameraRendering;
        Camera.EndRendering -= OnEndCameraRendering;
        if (ReferenceEquals(_Instance, this))
        {
            _Instance = null;
        }
    }

    public void UpdateUIPerspectiveMtrx()
    {
        if (_Camera is not { IsDestroyed: false } camera)
        {
            return;
        }

        PerspectiveVP = camera.WorldToCameraMatrix * Perspective(camera);
        Shader.SetGlobalMatrix("UIPerspectiveMtrx", PerspectiveVP);
    }

    // Camera space looks along +z; clip z runs from -1 at the near plane to 1 at the far one, as for the
    // camera's own projection, so the matrix suits drawing into a texture as well as to the screen.
    private static Matrix4x4 Perspective(Camera camera)
    {
        float f = 1f / MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        float depth = camera.FarClip - camera.NearClip == 0 ? 1e-6f : camera.FarClip - camera.NearClip;
        var m = default(Matrix4x4);
        m.M11 = f / camera.Aspect;
        m.M22 = f;
        m.M33 = (camera.FarClip + camera.NearClip) / depth;
        m.M34 = 1f;
        m.M43 = -2f * camera.FarClip * camera.NearClip / depth;
        return m;
    }

    private void OnBeginCameraRendering(Camera camera)
    {
        if (!ReferenceEquals(camera, _Camera))
        {
            return;
        }

        float t = (float)Time.SinceStart;
        DravnGlobalTime = new Vector4(t / 20f, t, 2f * t, 3f * t);
        Shader.SetGlobalVector("_DravnGlobalTime", DravnGlobalTime);
        Shader.SetGlobalFloat("CPUTime", t);
        Shader.SetGlobalInt("UIRender", 1);
    }

    private void OnEndCameraRendering(Camera camera)
    {
        if (ReferenceEquals(camera, _Camera))
        {
            Shader.SetGlobalInt("UIRender", 0);
        }
    }
}
