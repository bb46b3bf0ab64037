// A sprite sheet shown one cell at a time: the texture window (_MainTex_ST, scale then offset) picks the cell,
// which the stepping components move.
@shader Sprites/SheetCell
uniform sampler2D _MainTex;
uniform vec4 _Color;
uniform vec4 _MainTex_ST;
#ifdef VERTEX
out vec4 v_Color;
out vec2 v_UV;
void main()
{
    v_Color = in_Color;
    vec2 scale = _MainTex_ST.xy == vec2(0.0) ? vec2(1.0) : _MainTex_ST.xy;
    v_UV = in_UV * scale + _MainTex_ST.zw;
    gl_Position = _ViewProjection * vec4(in_Position, 1.0);
}
#endif
#ifdef FRAGMENT
in vec4 v_Color;
in vec2 v_UV;
out vec4 out_Color;
void main()
{
    out_Color = texture(_MainTex, v_UV) * v_Color * _Color;
}
#endif
