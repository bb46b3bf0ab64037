/*
 * Wraps another device and follows the state that decides where and with what a quad is drawn: the
 * current program, the texture on unit 0 and the last view-projection matrix. That state is
 * followed even when Recording is off, so recording can begin in the middle of a run. While it is
 * on, Draw and DrawQuads hand their vertices to Note before passing the call on. Nothing empties
 * the lists, so a second recording adds to the first.
 */
using Vamtquist.Benchmarks.Sprites;

namespace Vamtquist.Benchmarks.World;

/// <summary>
/// A graphics device that passes every call on and, while recording, notes each quad drawn, in drawing order: its
/// corners in clip space, their texture coordinates, its texture and, for the quads of a draw that colours any of
/// its corners, their colours, so that a floor can draw the same pixels.
/// </summary>
internal sealed class QuadRecorder(IGraphicsDevice inner) : IGraphicsDevice
{
    /// <summary>
    /// Plain and tinted corners are kept in separate lists, so only the runs hold the order between
    /// them: a reader takes the next Quads × 4 corners from the list that each run's Tinted flag
    /// selects.
    /// </summary>
    private readonly List<FloorVertex> _corners = [];
    private readonly List<TintedFloorVertex> _tintedCorners = [];
    private readonly List<TextureRun> _runs = [];
    private int _texture;
    /// <summary>
    /// Keyed by program as well, since a location number has meaning only within its program. A
    /// matrix is recognised only if its location was looked up through this recorder.
    /// </summary>
    private readonly HashSet<(int Program, int Location)> _viewProjectionLocations = [];
    private int _program;
    /// <summary>
    /// One matrix serves all programs, the last one set through any of them; until then the
    /// identity leaves positions unchanged.
    /// </summary>
    private Matrix4x4 _viewProjection = Matrix4x4.Identity;

    public bool Recording { get; set; }

    /// <summary>The corners of the quads drawn while recording, four a quad.</summary>
    public FloorVertex[] Corners => [.. _corners];

    /// <summary>The corners of the tinted quads drawn while recording, four a quad.</summary>
    public TintedFloorVertex[] TintedCorners => [.. _tintedCorners];

    /// <summary>The recorded quads as runs of one texture.</summary>
    public TextureRun[] Runs => [.. _runs];

    /// <summary>
    /// Eight plain and four tinted corners, for example, make three quads.
    /// </summary>
    public int Quads => (_corners.Count + _tintedCorners.Count) / 4;

    public string RendererName => inner.RendererName;

    public string ApiVersion => inner.ApiVersion;

    public int MaxTextureSize => inner.MaxTextureSize;


    public int CreateTexture(int width, int height, TextureFilter filter, TextureWrap wrap) =>
        inner.CreateTexture(width, height, filter, wrap);

    public void UploadTexture(int texture, int x, int y, int width, int height, ReadOnlySpan<byte> rgba) =>
        inner.UploadTexture(texture, x, y, width, height, rgba);

    public void SetSampling(int texture, TextureFilter filter, TextureWrap wrap) =>
        inner.SetSampling(texture, filter, wrap);

    public void DestroyTexture(int texture) => inner.DestroyTexture(texture);

    public int CreateRenderTarget(int texture, int width, int height) =>
        inner.CreateRenderTarget(texture, width, height);

    public void DestroyRenderTarget(int target) => inner.DestroyRenderTarget(target);

    public int CreateProgram(string vertexSource, string fragmentSource, out string log) =>
        inner.CreateProgram(vertexSource, fragmentSource, out log);

    public void DestroyProgram(int program) => inner.DestroyProgram(program);

    public int GetUniformLocation(int program, string name)
    {
        int location = inner.GetUniformLocation(program, name);
        if (name == "_ViewProjection")
        {
            _viewProjectionLocations.Add((program, location));
        }

        return location;
    }

    public void BindTarget(int target, int x, int y, int width, int height) =>
        inner.BindTarget(target, x, y, width, height);

    public void Clear(Color colour, bool clearColour, bool clearStencil) =>
        inner.Clear(colour, clearColour, clearStencil);

    public void UseProgram(int program)
    {
        // SetUniform is given no program, so the current one is remembered here to complete the
        // lookup key.
        _program = program;
        inner.UseProgram(program);
    }

    public void SetUniform(int location, float value) => inner.SetUniform(location, value);

    public void SetUniform(int location, int value) => inner.SetUniform(location, value);

    public void SetUniform(int location, Vector4 value) => inner.SetUniform(location, value);

    public void SetUniform(int location, in Matrix4x4 value)
    {
        if (_viewProjectionLocations.Contains((_program, location)))
        {
            _viewProjection = value;
        }

        inner.SetUniform(location, value);
    }

    public void BindTexture(int unit, int texture)
    {
        // Runs name one texture each, the one on unit 0; bindings to other units are passed on but
        // not noted.
        if (unit == 0)
        {
            _texture = texture;
        }

        inner.BindTexture(unit, texture);
    }

    public void SetBlend(BlendMode mode) => inner.SetBlend(mode);

    public void SetStencil(StencilMode mode) => inner.SetStencil(mode);

    /// <summary>
    /// The indices are not noted: the record takes the vertices in fours, in the order they stand.
    /// </summary>
    public void Draw(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<ushort> indices)
    {
        if (Recording)
        {
            Note(vertices);
        }

        inner.Draw(vertices, indices);
    }

    public void DrawQuads(ReadOnlySpan<Vertex> vertices)
    {
        if (Recording)
        {
            Note(vertices);
        }

        inner.DrawQuads(vertices);
    }

    public void ReadPixels(int x, int y, int width, int height, Span<byte> rgba) =>
        inner.ReadPixels(x, y, width, height, rgba);

    public void Finish() => inner.Finish();

    private void Note(ReadOnlySpan<Vertex> vertices)
    {
        // Integer division drops a trailing partial quad: ten vertices count as two quads, and
        // only the first eight are read.
        int quads = vertices.Length / 4;
        bool tinted = false;
        // One corner whose colour is not all ones makes the whole draw tinted, and the search
        // stops there, so a draw never splits between the two lists.
        for (int v = 0; v < quads * 4 && !tinted; v++)
        {
            tinted = vertices[v].Color != uint.MaxValue;
        }

        for (int v = 0; v < quads * 4; v++)
        {
            var clip = Vector4.Transform(new Vector4(vertices[v].Position, 1), _viewProjection);
            // The perspective divide: a clip position of (2, 4) with W 2 becomes (1, 2). A W of
            // zero divides by 1 instead, which keeps infinities out of the record.
            var place = new Vector2(clip.X, clip.Y) / (clip.W == 0 ? 1 : clip.W);
            if (tinted)
            {
                _tintedCorners.Add(new TintedFloorVertex(place, vertices[v].UV, vertices[v].Color));
            }
            else
            {
                _corners.Add(new FloorVertex(place, vertices[v].UV));
            }
        }

        // Only the last run can grow, which preserves drawing order: three quads of texture A, two
        // of B and one of A stay three runs, while three of A and one more of A become a run of
        // four. A draw with no whole quad starts no run.
        if (_runs.Count > 0 && _runs[^1].Texture == _texture && _runs[^1].Tinted == tinted)
        {
            _runs[^1] = _runs[^1] with { Quads = _runs[^1].Quads + quads };
        }
        else if (quads > 0)
        {
            _runs.Add(new TextureRun(_texture, quads, tinted));
        }
    }
}
