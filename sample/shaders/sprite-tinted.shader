// Sprites multiplied by a second, global tint: the look of a darkened or flashed scene.
@shader Sprites/Tinted
uniform sampler2D _MainTex;
uniform vec4 _Color;
uniform vec4 _Tint;
#ifdef VERTEX
out vec4 v_Color;
out vec2 v_UV;
void main()
{
    v_Color = in_Color;
    v_UV = in_UV;
    gl_Position = _ViewProjection * vec4(in_Position, 1.0);
}
#endif
#ifdef FRAGMENT
in vec4 v_Color;
in vec2 v_UV;
out vec4 out_Color;
void main()
{
    out_Color = texture(_MainTex, v_UV) * v_Color * _Color * _Tint;
}
#endif
