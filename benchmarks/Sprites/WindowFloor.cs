/*
 * Draws textured quads straight through OpenGL, as a yardstick for the engine's sprite drawing.
 * The constructor reserves vertex buffers of fixed size and fills one index buffer that plain and
 * tinted quads share. A block of frames then goes Begin, Frame as often as wanted, End. Begin
 * saves engine state and binds the plain program, vertex array and buffer; each Frame relies on
 * those bindings and leaves them in place for the next; End puts back what was saved. The engine's
 * GL context must be current on the calling thread throughout.
 */
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Vamtquist.Benchmarks.Sprites;

/// <summary>
/// The least work that puts textured, blended quads into the window: the plainest shader (a texture sample, no
/// colour, no matrix), positions already in clip space, 32-bit indices uploaded once, one call a texture, straight
/// into the window's framebuffer, then a swap. Quads that carry a colour go through a second shader that only
/// multiplies the sample by it, so that they come out as the engine draws them. It shares the engine's context, so it puts back the state that the
/// engine's device keeps a copy of.
/// </summary>
internal sealed unsafe class WindowFloor : IDisposable
{
    private const string VertexSource = """
        #version 330 core
        layout(location = 0) in vec2 in_Position;
        layout(location = 1) in vec2 in_UV;
        out vec2 v_UV;
        void main()
        {
            v_UV = in_UV;
            gl_Position = vec4(in_Position, 0.0, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330 core
        uniform sampler2D _MainTex;
        in vec2 v_UV;
        out vec4 out_Color;
        void main()
        {
            out_Color = texture(_MainTex, v_UV);
        }
        """;

    private const string TintedVertexSource = """
        #version 330 core
        layout(location = 0) in vec2 in_Position;
        layout(location = 1) in vec2 in_UV;
        layout(location = 2) in vec4 in_Color;
        out vec2 v_UV;
        out vec4 v_Color;
        void main()
        {
            v_UV = in_UV;
            v_Color = in_Color;
            gl_Position = vec4(in_Position, 0.0, 1.0);
        }
        """;

    private const string TintedFragmentSource = """
        #version 330 core
        uniform sampler2D _MainTex;
        in vec2 v_UV;
        in vec4 v_Color;
        out vec4 out_Color;
        void main()
        {
            out_Color = texture(_MainTex, v_UV) * v_Color;
        }
        """;

    private readonly GL _gl;
    private readonly uint _program;
    private readonly uint _vertexArray;
    private readonly uint _vertexBuffer;
    private readonly uint _indexBuffer;
    private readonly uint _tintedProgram;
    private readonly uint _tintedVertexArray;
    private readonly uint _tintedVertexBuffer;
    private readonly int _width;
    private readonly int _height;
    private int _savedProgram;
    private int _savedVertexArray;
    private bool _savedBlend;
    /// <summary>
    /// In the order BlendFuncSeparate takes them: source RGB, destination RGB, source alpha,
    /// destination alpha.
    /// </summary>
    private readonly int[] _savedBlendFactors = new int[4];

    /// <summary>Makes the floor's program through the engine's device, and its buffers, on the current context.</summary>
    public WindowFloor(IGraphicsDevice device, int maxQuads, int width, int height)
        : this(device, maxQuads, 0, width, height)
    {
    }

    /// <summary>The same, with room for so many tinted quads beside the plain ones.</summary>
    public WindowFloor(IGraphicsDevice device, int maxQuads, int maxTintedQuads, int width, int height)
    {
        // SDL looks the GL functions up for the current context, so the window and its context
        // must exist before a floor is made.
        _gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        _width = width;
        _height = height;
        int program = device.CreateProgram(VertexSource, FragmentSource, out string log);
        _program = program != 0 ? (uint)program : throw new InvalidOperationException(log);
        _vertexArray = _gl.GenVertexArray();
        _vertexBuffer = _gl.GenBuffer();
        _indexBuffer = _gl.GenBuffer();
        // Kept so that the last line of the constructor can rebind it; the set-up below has to
        // bind the floor's own vertex arrays.
        var previous = _gl.GetInteger(GetPName.VertexArrayBinding);
        _gl.BindVertexArray(_vertexArray);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertexBuffer);
        // Null data only reserves the room, four corners a quad. Frame writes with BufferSubData,
        // which cannot grow a buffer, so maxQuads is a hard limit on the plain corners of one
        // frame.
        _gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(maxQuads * 4 * sizeof(FloorVertex)), null,
            BufferUsageARB.StreamDraw);
        _gl.EnableVertexAttribArray(0);
        _gl.VertexAttribPointer(0, 2, VertexAttribPointerType.Float, false, (uint)sizeof(FloorVertex), (void*)0);
        _gl.EnableVertexAttribArray(1);
        // The UV starts at byte 8, after the position's two 4-byte floats; a change to
        // FloorVertex's layout must be matched here.
        _gl.VertexAttribPointer(1, 2, VertexAttribPointerType.Float, false, (uint)sizeof(FloorVertex), (void*)8);
        // Both kinds of quad use the same index pattern, so one buffer as long as the larger count
        // serves both.
        int indexedQuads = Math.Max(maxQuads, maxTintedQuads);
        var indices = new uint[indexedQuads * 6];
        for (int q = 0; q < indexedQuads; q++)
        {
            uint v = (uint)(q * 4);
            // Two triangles that share the diagonal from corner 0 to corner 2. Quad 1 gets 4, 5, 6
            // and 6, 7, 4, so callers must give the corners in order around the quad.
            ReadOnlySpan<uint> quad = [v, v + 1, v + 2, v + 2, v + 3, v];
            quad.CopyTo(indices.AsSpan(q * 6, 6));
        }

        // The element buffer binding is stored in the bound vertex array, so this must come while
        // _vertexArray is still bound; DrawElements later finds the indices through it.
        _gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indexBuffer);
        fixed (uint* data = indices)
        {
            _gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)(indices.Length * sizeof(uint)), data,
                BufferUsageARB.StaticDraw);
        }

        // Without tinted quads the three tinted handles stay 0, which Dispose reads as nothing to
        // delete; runs must then all be plain.
        if (maxTintedQuads > 0)
        {
            int tinted = device.CreateProgram(TintedVertexSource, TintedFragmentSource, out log);
            _tintedProgram = tinted != 0 ? (uint)tinted : throw new InvalidOperationException(log);
            _tintedVertexArray = _gl.GenVertexArray();
            _tintedVertexBuffer = _gl.GenBuffer();
            uint stride = (uint)sizeof(TintedFloorVertex);
            _gl.BindVertexArray(_tintedVertexArray);
            _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _tintedVertexBuffer);
            _gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(maxTintedQuads * 4 * stride), null,
                BufferUsageARB.StreamDraw);
            _gl.EnableVertexAttribArray(0);
            _gl.VertexAttribPointer(0, 2, VertexAttribPointerType.Float, false, stride, (void*)0);
            _gl.EnableVertexAttribArray(1);
            _gl.VertexAttribPointer(1, 2, VertexAttribPointerType.Float, false, stride, (void*)8);
            _gl.EnableVertexAttribArray(2);
            // The colour is four bytes at offset 16, after position and UV. Normalizing maps 0 to
            // 255 onto 0 to 1, so a full 255 leaves the sample unchanged.
            _gl.VertexAttribPointer(2, 4, VertexAttribPointerType.UnsignedByte, true, stride, (void*)16);
            // The second vertex array needs its own link to the shared indices, as the first one's
            // binding does not carry over.
            _gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indexBuffer);
            // Uniform1 writes to the program in use, so the tinted one is made current for a
            // moment and the engine's is then put back. The value stays with the program, so Frame
            // need not set it again.
            int previousProgram = _gl.GetInteger(GetPName.CurrentProgram);
            _gl.UseProgram(_tintedProgram);
            _gl.Uniform1(_gl.GetUniformLocation(_tintedProgram, "_MainTex"), 0);
            _gl.UseProgram((uint)previousProgram);
        }

        _gl.BindVertexArray((uint)previous);
    }

    /// <summary>Keeps the engine's state aside for a block of floor frames.</summary>
    public void Begin()
    {
        _savedProgram = _gl.GetInteger(GetPName.CurrentProgram);
        _savedVertexArray = _gl.GetInteger(GetPName.VertexArrayBinding);
        _savedBlend = _gl.IsEnabled(EnableCap.Blend);
        _savedBlendFactors[0] = _gl.GetInteger(GetPName.BlendSrcRgb);
        _savedBlendFactors[1] = _gl.GetInteger(GetPName.BlendDstRgb);
        _savedBlendFactors[2] = _gl.GetInteger(GetPName.BlendSrcAlpha);
        _savedBlendFactors[3] = _gl.GetInteger(GetPName.BlendDstAlpha);
        // Framebuffer 0 is the window's own, so the quads land where the swap shows them, whatever
        // target the engine drew to last.
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        _gl.Viewport(0, 0, (uint)_width, (uint)_height);
        _gl.UseProgram(_program);
        _gl.BindVertexArray(_vertexArray);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertexBuffer);
        _gl.Enable(EnableCap.Blend);
        // Blending by straight alpha: a white texel of alpha 0.5 over the black background comes
        // out as mid grey.
        _gl.BlendFunc(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha);
        // The sampler reads unit 0, and Frame's BindTexture acts on the active unit, so the two
        // must agree.
        _gl.ActiveTexture(TextureUnit.Texture0);
        _gl.Uniform1(_gl.GetUniformLocation(_program, "_MainTex"), 0);
    }

    /// <summary>One frame: the quads' corners (four each), drawn in runs of one texture each, then shown.</summary>
    public void Frame(ReadOnlySpan<FloorVertex> corners, ReadOnlySpan<TextureRun> runs) =>
        Frame(corners, [], runs);

    /// <summary>One frame of plain and tinted quads, each run from its own corners, in the runs' order.</summary>
    public void Frame(ReadOnlySpan<FloorVertex> corners, ReadOnlySpan<TintedFloorVertex> tinted,
        ReadOnlySpan<TextureRun> runs)
    {
        _gl.ClearColor(0, 0, 0, 1);
        _gl.Clear(ClearBufferMask.ColorBufferBit);
        fixed (FloorVertex* data = corners)
        {
            // Writes to whichever array buffer is bound, which is the plain one thanks to Begin or
            // to the end of the previous Frame.
            _gl.BufferSubData(BufferTargetARB.ArrayBuffer, 0, (nuint)(corners.Length * sizeof(FloorVertex)), data);
        }

        if (tinted.Length > 0)
        {
            // The array buffer binding is not part of a vertex array, so switching it for the
            // upload leaves the attributes set up earlier untouched.
            _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _tintedVertexBuffer);
            fixed (TintedFloorVertex* data = tinted)
            {
                _gl.BufferSubData(BufferTargetARB.ArrayBuffer, 0,
                    (nuint)(tinted.Length * sizeof(TintedFloorVertex)), data);
            }
        }

        // Each kind counts its own quads, since each has its own buffer. With runs of 10 plain, 5
        // tinted and 3 plain, the last starts at plain quad 10, byte 10 * 6 * 4 = 240 of the
        // indices.
        int first = 0;
        int firstTinted = 0;
        bool inTinted = false;
        foreach (var run in runs)
        {
            // Program and vertex array change only where the kind does, so neighbouring runs of
            // one kind cost just a texture bind and a draw.
            if (run.Tinted != inTinted)
            {
                inTinted = run.Tinted;
                _gl.UseProgram(inTinted ? _tintedProgram : _program);
                _gl.BindVertexArray(inTinted ? _tintedVertexArray : _vertexArray);
            }

            _gl.BindTexture(TextureTarget.Texture2D, (uint)run.Texture);
            int start = run.Tinted ? firstTinted : first;
            _gl.DrawElements(PrimitiveType.Triangles, (uint)(run.Quads * 6), DrawElementsType.UnsignedInt,
                (void*)(start * 6 * sizeof(uint)));
            if (run.Tinted)
            {
                firstTinted += run.Quads;
            }
            else
            {
                first += run.Quads;
            }
        }

        // The next Frame starts with inTinted false and would not switch by itself, so the plain
        // program and vertex array must be bound again.
        if (inTinted)
        {
            _gl.UseProgram(_program);
            _gl.BindVertexArray(_vertexArray);
        }

        // A tinted upload leaves its own buffer bound; without this the next frame's plain corners
        // would go into it.
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertexBuffer);
        SDL_GL_SwapWindow(SDL_GL_GetCurrentWindow());
    }

    /// <summary>Waits for the block's drawing and hands the context back as the engine left it.</summary>
    public void End()
    {
        // Waiting here puts the device's work inside the caller's timing of the block, as
        // EngineBlock does with its own Finish.
        _gl.Finish();
        _gl.UseProgram((uint)_savedProgram);
        _gl.BindVertexArray((uint)_savedVertexArray);
        _gl.BlendFuncSeparate((BlendingFactor)_savedBlendFactors[0], (BlendingFactor)_savedBlendFactors[1],
            (BlendingFactor)_savedBlendFactors[2], (BlendingFactor)_savedBlendFactors[3]);
        // Begin turned blending on, so only an engine state with blending off needs a change.
        if (!_savedBlend)
        {
            _gl.Disable(EnableCap.Blend);
        }
    }

    public void Dispose()
    {
        _gl.DeleteBuffer(_vertexBuffer);
        _gl.DeleteBuffer(_indexBuffer);
        _gl.DeleteVertexArray(_vertexArray);
        _gl.DeleteProgram(_program);
        if (_tintedProgram != 0)
        {
            _gl.DeleteBuffer(_tintedVertexBuffer);
            _gl.DeleteVertexArray(_tintedVertexArray);
            _gl.DeleteProgram(_tintedProgram);
        }
    }
}
