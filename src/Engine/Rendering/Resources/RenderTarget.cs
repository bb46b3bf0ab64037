namespace Vamtquist.Engine;

/// <summary>
/// A texture that cameras and full-screen passes draw into, with a stencil buffer for sprite masks. Temporary
/// targets are pooled by size for passes that need one for a frame.
/// </summary>
public sealed class RenderTarget : Asset
{
    private static readonly List<RenderTarget> _pool = [];
    private static readonly List<RenderTarget> _live = [];

    private int _handle;
    private int _colourHandle;

    public RenderTarget(int width, int height)
    {
        Texture = new Texture(width, height, keepPixels: false) { Name = "RenderTarget" };
        lock (_live)
        {
            _live.Add(this);
        }
    }

    public int Width => Texture.Width;

    public int Height => Texture.Height;

    /// <summary>What has been drawn, to sample in another draw; its pixels are read with <see cref="ReadPixels"/>.</summary>
    public Texture Texture { get; }

    public override long ByteSize => Texture.ByteSize + (Width * Height);

    /// <summary>
    /// While set, drawing into this target goes straight into the window's own framebuffer, which then has the
    /// target's size; what is drawn is read back from there until the window shows it. Only the screen is so.
    /// </summary>
    internal bool DrawsIntoWindow { get; set; }

    /// <summary>A target of this size from the pool, or a new one; give it back with <see cref="ReleaseTemporary"/>.</summary>
    public static RenderTarget GetTemporary(int width, int height)
    {
        for (int i = _pool.Count - 1; i >= 0; i--)
        {
            var candidate = _pool[i];
            if (candidate.IsDestroyed)
            {
                // Unloading unused assets destroys pooled targets, which nothing else refers to.
                _pool.RemoveAt(i);
            }
            else if (candidate.Width == width && candidate.Height == height)
            {
                _pool.RemoveAt(i);
                return candidate;
            }
        }

        return new RenderTarget(width, height) { Name = "Temporary" };
    }

    public static void ReleaseTemporary(RenderTarget target)
    {
        if (!target.IsDestroyed && !_pool.Contains(target))
        {
            _pool.Add(target);
        }
    }

    /// <summary>Reads RGBA8 pixels, row 0 at the bottom, into a span of Width × Height × 4 bytes.</summary>
    public void ReadPixels(Span<byte> rgba)
    {
        var device = Graphics.Device ?? throw new InvalidOperationException("no graphics device");
        ArgumentOutOfRangeException.ThrowIfLessThan(rgba.Length, Width * Height * 4);
        device.BindTarget(GetHandle(device), 0, 0, Width, Height);
        device.ReadPixels(0, 0, Width, Height, rgba);
    }

    /// <summary>A readable copy of what has been drawn.</summary>
    public Texture Capture()
    {
        var copy = new Texture(Width, Height) { Name = Name };
        ReadPixels(copy.Pixels);
        copy.Apply();
        return copy;
    }

    internal int GetHandle(IGraphicsDevice device)
    {
        if (DrawsIntoWindow)
        {
            return 0;
        }

        if (_handle == 0 || Texture.GetHandle(device) != _colourHandle)
        {
            if (_handle != 0)
            {
                device.DestroyRenderTarget(_handle);
            }

            _colourHandle = Texture.GetHandle(device);
            _handle = device.CreateRenderTarget(_colourHandle, Width, Height);
        }

        return _handle;
    }

    protected override void OnDestroyed()
    {
        if (_handle != 0)
        {
            Graphics.Device?.DestroyRenderTarget(_handle);
            _handle = 0;
        }

        Texture.Destroy();
        _pool.Remove(this);
        lock (_live)
        {
            _live.Remove(this);
        }
    }

    /// <summary>Forgets handles of a device that is gone, and drops the pooled targets made on it.</summary>
    internal static void ForgetDeviceHandles()
    {
        lock (_live)
        {
            foreach (var target in _live)
            {
                target._handle = 0;
                target._colourHandle = 0;
            }
        }

        for (int i = _pool.Count - 1; i >= 0; i--)
        {
            _pool[i].Destroy();
        }
    }
}
