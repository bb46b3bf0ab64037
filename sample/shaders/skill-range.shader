// The aiming ring: a faint disc with a bright rim. _Range is the radius in pixels, so the rim stays three pixels
// wide however far the skill reaches.
@shader World/SkillRange
uniform vec4 _Color;
uniform float _Range;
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
    float radius = max(_Range, 1.0);
    float r = length(v_UV - vec2(0.5)) * 2.0 * radius;
    float rim = 1.0 - smoothstep(0.0, 1.5, abs(r - (radius - 2.0)));
    float inside = 1.0 - smoothstep(radius - 1.0, radius, r);
    float alpha = max(rim, 0.2 * inside);
    out_Color = vec4(_Color.rgb, _Color.a * alpha) * v_Color;
}
#endif
