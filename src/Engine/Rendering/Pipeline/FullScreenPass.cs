namespace Vamtquist.Engine.Rendering;

/// <summary>Draws a texture over a whole target through a material: copies, post-processing, the window.</summary>
internal static class FullScreenPass
{
    private static readonly Batcher _batcher = new(capacity: 4);

    public static void Blit(Texture source, RenderTarget? destination, Material? material)
    {
        var device = Graphics.Device;
        if (device is null || destination is null)
        {
            return;
        }

        device.BindTarget(destination.GetHandle(device), 0, 0, destination.Width, destination.Height);
        Draw(device, source, material, Vector2.Zero, Vector2.One);
    }

    /// <summary>Draws over the bound viewport; the texture's part from uvMin to uvMax fills it.</summary>
    public static void Draw(IGraphicsDevice device, Texture source, Material? material, Vector2 uvMin, Vector2 uvMax)
    {
        _batcher.Begin(device, Matrix4x4.Identity);
        var quad = _batcher.Quad(material ?? DefaultMaterials.Blit, source, StencilMode.None);
        uint white = uint.MaxValue;
        quad[0] = new Vertex(new Vector3(-1, -1, 0), white, uvMin);
        quad[1] = new Vertex(new Vector3(-1, 1, 0), white, new Vector2(uvMin.X, uvMax.Y));
        quad[2] = new Vertex(new Vector3(1, 1, 0), white, uvMax);
        quad[3] = new Vertex(new Vector3(1, -1, 0), white, new Vector2(uvMax.X, uvMin.Y));
        _batcher.Flush();
    }
}
