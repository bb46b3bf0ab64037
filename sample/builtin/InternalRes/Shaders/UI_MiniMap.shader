// The minimap: the part of the map picture under the frame, from the offset on, with the fog of war blended
// over it (the fog's pixels line up with the picture's, black where unexplored).
@shader UI/MiniMap
uniform sampler2D _MainTex;
uniform sampler2D _FogTex;
uniform float _OffsetX;
uniform float _OffsetY;
uniform vec4 _FrameScale;
uniform vec4 _FogScale;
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
    vec2 uv = vec2(_OffsetX, _OffsetY) + v_UV * _FrameScale.xy;
    vec4 picture = texture(_MainTex, uv);
    float fog = texture(_FogTex, uv * _FogScale.xy).a;
    out_Color = vec4(mix(picture.rgb, vec3(0.05, 0.06, 0.09), fog), 1.0) * v_Color;
}
#endif
