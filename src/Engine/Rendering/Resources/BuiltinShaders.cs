namespace Vamtquist.Engine.Rendering;

/// <summary>The shaders the renderer itself needs, listed before any content is loaded.</summary>
internal static class BuiltinShaders
{
    public const string SpriteName = "Sprites/Default";
    public const string BlitName = "Hidden/Blit";
    public const string MaskName = "Hidden/SpriteMask";

    // Renderers inside a scrolled interface list are clipped to "_ClipRect" (world x min, y min, x max, y max)
    // while "_EnableClipRect" is 1; they draw with the CLIP_RECT variant, so every other sprite pays no test.
    // A batch whose vertices are all white, under a white "_Color", draws with the UNTINTED variant, which samples
    // the texture and multiplies by no colour at all.
    private const string SpriteSource = """
        uniform sampler2D _MainTex;
        uniform vec4 _Color;
        uniform vec4 _ClipRect;
        uniform float _EnableClipRect;
        #ifdef VERTEX
        #ifndef UNTINTED
        out vec4 v_Color;
        #endif
        out vec2 v_UV;
        #ifdef CLIP_RECT
        out vec2 v_World;
        #endif
        void main()
        {
        #ifndef UNTINTED
            v_Color = in_Color;
        #endif
            v_UV = in_UV;
        #ifdef CLIP_RECT
            v_World = in_Position.xy;
        #endif
            gl_Position = _ViewProjection * vec4(in_Position, 1.0);
        }
        #endif
        #ifdef FRAGMENT
        #ifndef UNTINTED
        in vec4 v_Color;
        #endif
        in vec2 v_UV;
        #ifdef CLIP_RECT
        in vec2 v_World;
        #endif
        out vec4 out_Color;
        void main()
        {
        #ifdef CLIP_RECT
            if (v_World.x < _ClipRect.x || v_World.y < _ClipRect.y || v_World.x > _ClipRect.z || v_World.y > _ClipRect.w)
            {
                discard;
            }
        #endif

        #ifdef UNTINTED
            out_Color = texture(_MainTex, v_UV);
        #else
            out_Color = texture(_MainTex, v_UV) * v_Color * _Color;
        #endif
        }
        #endif
        """;

    private const string BlitSource = """
        #pragma blend opaque
        uniform sampler2D _MainTex;
        #ifdef VERTEX
        out vec2 v_UV;
        void main()
        {
            v_UV = in_UV;
            gl_Position = _ViewProjection * vec4(in_Position, 1.0);
        }
        #endif
        #ifdef FRAGMENT
        in vec2 v_UV;
        out vec4 out_Color;
        void main()
        {
            out_Color = texture(_MainTex, v_UV);
        }
        #endif
        """;

    private const string MaskSource = """
        uniform sampler2D _MainTex;
        uniform float _Cutoff;
        #ifdef VERTEX
        out vec2 v_UV;
        void main()
        {
            v_UV = in_UV;
            gl_Position = _ViewProjection * vec4(in_Position, 1.0);
        }
        #endif
        #ifdef FRAGMENT
        in vec2 v_UV;
        out vec4 out_Color;
        void main()
        {
            if (texture(_MainTex, v_UV).a <= _Cutoff)
                discard;
            out_Color = vec4(0.0);
        }
        #endif
        """;

    private static readonly Lock _gate = new();
    private static Shader? _sprite;
    private static Shader? _blit;
    private static Shader? _mask;

    public static Shader Sprite => Get(SpriteName);

    public static Shader Blit => Get(BlitName);

    public static Shader Mask => Get(MaskName);

    /// <summary>A built-in by name, listed again first if it was destroyed.</summary>
    public static Shader Get(string name)
    {
        EnsureRegistered();
        return name switch
        {
            SpriteName => _sprite!,
            BlitName => _blit!,
            _ => _mask!,
        };
    }

    /// <summary>Lists the built-ins once; a destroyed one is made again.</summary>
    public static void EnsureRegistered()
    {
        lock (_gate)
        {
            if (EngineObject.IsAbsent(_sprite))
            {
                _sprite = Shader.FromSource(SpriteName, SpriteSource);
            }

            if (EngineObject.IsAbsent(_blit))
            {
                _blit = Shader.FromSource(BlitName, BlitSource);
            }

            if (EngineObject.IsAbsent(_mask))
            {
                _mask = Shader.FromSource(MaskName, MaskSource);
            }
        }
    }
}
