using Vamtquist.Engine.Rendering;
using Vamtquist.Engine.UI;

namespace Vamtquist.Engine;

/// <summary>Collecting the graphics a draw-root canvas draws and handing their triangles to the batcher.</summary>
public sealed partial class Canvas
{
    private readonly List<DrawEntry> _entries = [];
    private readonly List<ScopeNode> _groups = [];
    private readonly List<ScopeNode> _clips = [];
    private int _collectedVersion = -1;
    private bool _isRendererRegistered;

    /// <summary>The graphics it drew last, back to front.</summary>
    internal int DrawnGraphicCount => _entries.Count;

    /// <summary>Places root canvases on the screen or in front of their camera; changes nothing when nothing moved.</summary>
    internal static void PlaceRoots()
    {
        for (int i = 0; i < _roots.Count; i++)
        {
            var canvas = _roots[i];
            if (canvas.IsRootCanvas)
            {
                canvas.Place();
            }

            canvas.FixRegistration();
        }
    }

    private void Place()
    {
        if (_mode == CanvasMode.World || Transform is not UIRect rect)
        {
            return;
        }

        var camera = WorldCamera;
        float scale = _scaleFactor;
        if (DrawsAsOverlay || camera is null)
        {
            var screen = new Vector2(Graphics.ScreenWidth, Graphics.ScreenHeight);
            rect.SizeDelta = screen / scale;
            rect.Pivot = new Vector2(0.5f, 0.5f);
            rect.LocalPosition = new Vector3(screen / 2, 0);
            rect.LocalRotation = Quaternion.Identity;
            rect.LocalScale = new Vector3(scale, scale, 1);
            return;
        }

        var pixels = camera.PixelRect;
        float worldPerPixel = pixels.Height > 0 ? 2 * camera.OrthographicSize / pixels.Height : 0;
        rect.SizeDelta = new Vector2(pixels.Width, pixels.Height) / scale;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        var cameraTransform = camera.Transform;
        // In world terms: a window's canvas sits under the window manager's root, not at the scene root.
        rect.Position = cameraTransform.Position + (cameraTransform.Forward * PlaneDistance);
        rect.Rotation = cameraTransform.Rotation;
        float unit = worldPerPixel * scale;
        rect.LocalScale = new Vector3(unit, unit, unit);
    }

    private void FixRegistration()
    {
        bool wanted = IsActiveAndEnabled && IsDrawRoot && !DrawsAsOverlay;
        if (wanted != _isRendererRegistered)
        {
            if (wanted)
            {
                RenderRegistry.Add(this);
            }
            else
            {
                RenderRegistry.Remove(this);
            }

            _isRendererRegistered = wanted;
        }
    }

    internal override bool UpdateGeometry()
    {
        Collect();

        // Before anything is drawn, so that renderers clipped by a mask see this frame's box, also when the canvas
        // itself has nothing to draw.
        UpdateScopes();
        var camera = WorldCamera;
        if (_mode == CanvasMode.Camera && camera is not null)
        {
            WorldBounds = camera.WorldRect;
        }
        else
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            ((UIRect)Transform).GetWorldCorners(corners);
            var min = Vector3.Min(Vector3.Min(corners[0], corners[1]), Vector3.Min(corners[2], corners[3]));
            var max = Vector3.Max(Vector3.Max(corners[0], corners[1]), Vector3.Max(corners[2], corners[3]));
            WorldBounds = Rect.FromMinMax(new Vector2(min.X, min.Y), new Vector2(max.X, max.Y));
        }

        return _entries.Count > 0;
    }

    internal override void Emit(Batcher batcher, StencilMode stencil)
    {
        // A camera canvas shows only through its own camera.
        if (_mode == CanvasMode.Camera && Camera.Current is { } current && !ReferenceEquals(current, WorldCamera))
        {
            return;
        }

        EmitGraphics(batcher);
    }

    /// <summary>Draws every collected graphic in order; the caller has begun the batch.</summary>
    internal void EmitGraphics(Batcher batcher)
    {
        Collect();
        UpdateScopes();
        for (int i = 0; i < _entries.Count; i++)
        {
            var entry = _entries[i];
            var graphic = entry.Graphic;
            if (graphic.IsDestroyed || !graphic.IsActiveAndEnabled)
            {
                continue;
            }

            graphic.Rebuild();
            graphic.Depth = i;
            float alpha = entry.Group >= 0 ? _groups[entry.Group].Alpha : 1;
            Rect? clip = entry.Clip >= 0 ? _clips[entry.Clip].Clip : null;
            if (entry.WritesStencil)
            {
                batcher.Flush();
                Graphics.Device?.Clear(default, clearColour: false, clearStencil: true);
                graphic.Emit(batcher, StencilMode.WriteMask, alpha, clip, DefaultMaterials.Mask);
                continue;
            }

            if (alpha > 0)
            {
                graphic.Emit(batcher, entry.InsideStencil ? StencilMode.InsideMask : StencilMode.None, alpha, clip, null);
            }
        }
    }
}
