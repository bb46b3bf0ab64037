namespace Vamtquist.Engine.Rendering;

/// <summary>
/// The frame's drawing: every enabled camera in order of depth, each culling, sorting and batching the renderers
/// it sees. It allocates nothing once its lists have grown to the scene's size.
/// </summary>
internal static class FrameRenderer
{
    private static readonly Batcher _batcher = new();
    private static readonly List<Camera> _cameras = [];
    private static readonly List<Renderer> _masks = [];
    private static readonly int TimeId = Shader.PropertyToId("_Time");
    private static bool _installed;

    internal static Batcher Batcher => _batcher;

    /// <summary>Counts rendered frames from 1; renderers stamp it when drawn, which makes clearing them unneeded.</summary>
    internal static int FramesRendered { get; private set; }

    /// <summary>Registers the drawing in the frame's render phase, once.</summary>
    public static void Install()
    {
        if (!_installed)
        {
            _installed = true;
            Frames.Register(FramePhase.Render, 0, RenderFrame);
        }
    }

    /// <summary>Counts frames from the start again; the registration in the render phase stays.</summary>
    internal static void Reset()
    {
        FramesRendered = 0;
        _cameras.Clear();
        _masks.Clear();
        Camera.Current = null;
    }

    public static void RenderFrame()
    {
        var device = Graphics.Device;
        var screen = Graphics.Screen;
        if (device is null || screen is null)
        {
            return;
        }

        _batcher.ResetCounters();
        FramesRendered++;
        float t = (float)Time.SinceStart;
        Shader.SetGlobalVector(TimeId, new Vector4(t / 20, t, t * 2, t * 3));
        SortCameras();
        if (!AnyCameraDrawsTheScreen())
        {
            device.BindTarget(screen.GetHandle(device), 0, 0, screen.Width, screen.Height);
            device.Clear(Color.Black, clearColour: true, clearStencil: true);
        }

        foreach (var camera in _cameras)
        {
            if (!camera.IsDestroyed && camera.IsActiveAndEnabled)
            {
                RenderCamera(device, camera);
            }
        }

        Graphics.DrawCalls = _batcher.Flushes;
        DrawMoments.EndFrame(FramesRendered);
        if (DebugLines.Count > 0)
        {
            DebugLines.EndFrame();
        }
    }

    private static void RenderCamera(IGraphicsDevice device, Camera camera)
    {
        var target = camera.TargetTexture is { IsDestroyed: false } own ? own : Graphics.Screen!;
        var pixels = camera.PixelRect;
        if (pixels.Width < 1 || pixels.Height < 1)
        {
            return;
        }

        Camera.Current = camera;
        camera.SceneObject.RaiseMoment(Moment.PreCull);
        Camera.RaiseBegin(camera);
        camera.SceneObject.RaiseMoment(Moment.PreRender);
        bool passes = camera.AllowPostProcessing && camera.FullScreenPasses.Count > 0;
        var drawTarget = passes ? RenderTarget.GetTemporary((int)pixels.Width, (int)pixels.Height) : target;
        var viewport = passes ? new Rect(0, 0, pixels.Width, pixels.Height) : pixels;
        device.BindTarget(drawTarget.GetHandle(device), (int)viewport.X, (int)viewport.Y, (int)viewport.Width, (int)viewport.Height);
        Clear(device, camera);
        DrawRenderers(device, camera);
        if (passes)
        {
            PostProcess(device, camera, drawTarget, target, pixels);
        }

        camera.SceneObject.RaiseMoment(Moment.PostRender);
        Camera.RaiseEnd(camera);
        Camera.Current = null;
    }

    private static void DrawRenderers(IGraphicsDevice device, Camera camera)
    {
        var list = camera.DrawList;
        Culling.Collect(camera, list, _masks);
        list.Sort();
        DrawMoments.BeforeCameraDraws();
        _batcher.Begin(device, camera.ViewProjection);
        foreach (var mask in _masks)
        {
            mask.Emit(_batcher, StencilMode.WriteMask);
        }

        for (int i = 0; i < list.Count; i++)
        {
            ref readonly var item = ref list[i];
            if (item.MaskOp != StencilMode.None)
            {
                item.Renderer.Emit(_batcher, item.MaskOp);
            }
            else if (item.HasQuad)
            {
                _batcher.AddPooledQuad(item.Material!, item.Texture!, item.Stencil, item.Block, item.QuadSlot, item.Tinted);
            }
            else
            {
                item.Renderer.Emit(_batcher, item.Stencil);
            }
        }

        DebugLines.Emit(_batcher, camera);
        _batcher.Flush();

        // An order that holds still gets its quads laid out in it once, so that its next frames copy none.
        if (list.WasReused && !list.Laid && _batcher.PooledBreaks > 0)
        {
            QuadPool.Lay(list);
            list.Laid = true;
        }

        list.Finish();
        DrawMoments.AfterCameraDrew();
        _masks.Clear();
    }

    private static void Clear(IGraphicsDevice device, Camera camera)
    {
        switch (camera.ClearFlags)
        {
            case CameraClear.SolidColor:
                device.Clear(camera.BackgroundColor, clearColour: true, clearStencil: true);
                break;
            case CameraClear.DepthOnly:
                device.Clear(camera.BackgroundColor, clearColour: false, clearStencil: true);
                break;
        }
    }

    /// <summary>
    /// Runs the camera's passes one into the next. A camera over its whole target has the last pass write into the
    /// target itself, which spares a full-screen copy; otherwise the result is copied into the camera's rectangle.
    /// </summary>
    private static void PostProcess(IGraphicsDevice device, Camera camera, RenderTarget drawn, RenderTarget target, Rect pixels)
    {
        bool whole = pixels.X == 0 && pixels.Y == 0 && (int)pixels.Width == target.Width && (int)pixels.Height == target.Height;
        var passes = camera.FullScreenPasses;
        var source = drawn;
        for (int i = 0; i < passes.Count; i++)
        {
            var destination = whole && i == passes.Count - 1 ? target : RenderTarget.GetTemporary(drawn.Width, drawn.Height);
            try
            {
                passes[i].Render(camera, source, destination);
            }
            catch (Exception e)
            {
                Graphics.LogError($"A full-screen pass of camera {camera.Name} failed: {e}");
                Graphics.Blit(source, destination);
            }

            RenderTarget.ReleaseTemporary(source);
            source = destination;
        }

        if (!ReferenceEquals(source, target))
        {
            device.BindTarget(target.GetHandle(device), (int)pixels.X, (int)pixels.Y, (int)pixels.Width, (int)pixels.Height);
            FullScreenPass.Draw(device, source.Texture, null, Vector2.Zero, Vector2.One);
            RenderTarget.ReleaseTemporary(source);
        }
    }

    // With no camera on the screen, it shows black rather than whatever the last frame left there.
    private static bool AnyCameraDrawsTheScreen()
    {
        foreach (var camera in _cameras)
        {
            if (camera.TargetTexture is null or { IsDestroyed: true })
            {
                return true;
            }
        }

        return false;
    }

    private static void SortCameras()
    {
        _cameras.Clear();
        _cameras.AddRange(RenderRegistry.Cameras);

        // Insertion sort: few cameras, and equal depths keep the order they were enabled in.
        for (int i = 1; i < _cameras.Count; i++)
        {
            var camera = _cameras[i];
            int j = i - 1;
            while (j >= 0 && _cameras[j].Depth > camera.Depth)
            {
                _cameras[j + 1] = _cameras[j];
                j--;
            }

            _cameras[j + 1] = camera;
        }
    }
}
