/*
 * Draws a set of moving textured quads with as little work per frame as it can, as a lower bound
 * to compare sprite drawing with. The constructor does what need not be repeated: indices, homes,
 * draw order, the camera's matrix and the program's uniform locations. Frame then rewrites the
 * vertices in place, sets the device's state and issues one draw. Camera moves after construction
 * are not followed.
 */
using Vamtquist.Engine.Rendering;

namespace Vamtquist.Benchmarks.Sprites;

/// <summary>
/// The least a frame of these sprites can cost: the same quads at the same places, in the same order, written
/// straight into one vertex buffer and drawn in one call with the same program and texture, then finished.
/// </summary>
internal sealed class FloorDrawing
{
    private readonly IGraphicsDevice _device;
    private readonly Texture _texture;
    private readonly Vertex[] _vertices;
    /// <summary>
    /// Indices are 16 bits wide and a quad takes four vertices, so the count must not pass 16,384;
    /// the last quad then ends at vertex 65,535.
    /// </summary>
    private readonly ushort[] _indices;
    private readonly Vector3[] _homes;
    private readonly int[] _drawOrder;
    private readonly Matrix4x4 _viewProjection;
    private readonly int _program;
    private readonly int _matrixLocation;
    private readonly int _colorLocation;
    private readonly int _count;
    /// <summary>
    /// Half extents in world units, listed by draw slot and not by sprite number; null makes all
    /// quads squares of the texture's width.
    /// </summary>
    private readonly Vector2[]? _halfSizes;

    public FloorDrawing(IGraphicsDevice device, Texture texture, Camera camera, int count)
        : this(device, texture, camera, count, null)
    {
    }

    /// <summary>As many quads as <paramref name="pixelSizes"/> holds, each of its size in pixels.</summary>
    public FloorDrawing(IGraphicsDevice device, Texture texture, Camera camera, IReadOnlyList<Vector2> pixelSizes)
        : this(device, texture, camera, pixelSizes.Count, pixelSizes)
    {
    }

    private FloorDrawing(IGraphicsDevice device, Texture texture, Camera camera, int count,
        IReadOnlyList<Vector2>? pixelSizes)
    {
        if (pixelSizes is not null)
        {
            _halfSizes = new Vector2[count];
            for (int i = 0; i < count; i++)
            {
                // Pixels to units, then halved, because corners are offsets from the centre.
                _halfSizes[i] = pixelSizes[i] / Sprite.DefaultPixelsPerUnit / 2;
            }
        }

        _device = device;
        _texture = texture;
        _count = count;
        _vertices = new Vertex[count * 4];
        _indices = new ushort[count * 6];
        _homes = new Vector3[count];
        _drawOrder = Placement.DrawOrder(count);
        _viewProjection = camera.ViewProjection;
        var variant = Material.DefaultSprite.ResolveVariant(device)!;
        _program = variant.Program;
        _matrixLocation = variant.ViewProjection;
        _colorLocation = variant.Location(Shader.PropertyToId("_Color"));
        for (int i = 0; i < count; i++)
        {
            _homes[i] = Placement.Home(i, Graphics.ScreenWidth, Graphics.ScreenHeight);
            int v = i * 4;
            // Two triangles share the diagonal from corner 0 to corner 2: quad 1 has vertices 4 to
            // 7 and indices 4, 5, 6, 6, 7, 4.
            _indices[i * 6] = (ushort)v;
            _indices[(i * 6) + 1] = (ushort)(v + 1);
            _indices[(i * 6) + 2] = (ushort)(v + 2);
            _indices[(i * 6) + 3] = (ushort)(v + 2);
            _indices[(i * 6) + 4] = (ushort)(v + 3);
            _indices[(i * 6) + 5] = (ushort)v;
        }
    }

    public void Frame(int frame)
    {
        float square = _texture.Width / Sprite.DefaultPixelsPerUnit / 2;
        uint white = uint.MaxValue;
        for (int slot = 0; slot < _count; slot++)
        {
            // The slot is the place in the buffer and i the sprite that fills it. Indices run in
            // slot order, so later slots blend over earlier ones.
            int i = _drawOrder[slot];
            var p = Placement.At(_homes[i], i, frame);
            var half = _halfSizes is null ? new Vector2(square) : _halfSizes[slot];
            int v = slot * 4;
            // Corners go bottom left, top left, top right, bottom right, the order the indices
            // count on.
            _vertices[v] = new Vertex(p + new Vector3(-half.X, -half.Y, 0), white, new Vector2(0, 0));
            _vertices[v + 1] = new Vertex(p + new Vector3(-half.X, half.Y, 0), white, new Vector2(0, 1));
            _vertices[v + 2] = new Vertex(p + new Vector3(half.X, half.Y, 0), white, new Vector2(1, 1));
            _vertices[v + 3] = new Vertex(p + new Vector3(half.X, -half.Y, 0), white, new Vector2(1, 0));
        }

        var screen = Graphics.Screen!;
        _device.BindTarget(screen.GetHandle(_device), 0, 0, screen.Width, screen.Height);
        _device.Clear(Color.Black, clearColour: true, clearStencil: true);
        _device.UseProgram(_program);
        _device.SetBlend(BlendMode.Alpha);
        _device.SetStencil(StencilMode.None);
        _device.SetUniform(_matrixLocation, _viewProjection);
        // White vertices and a colour of ones leave the texture untinted.
        _device.SetUniform(_colorLocation, Vector4.One);
        _device.BindTexture(0, _texture.GetHandle(_device));
        _device.Draw(_vertices, _indices);
        // Comes after the draw so that a caller timing Frame has the drawing included.
        _device.Finish();
    }
}
