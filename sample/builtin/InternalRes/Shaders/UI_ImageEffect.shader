// Interface images with effects, driven by their animation clips: a tinted, brightened main texture that can
// rotate and scroll, an optional mask, dissolve and distortion. Output is premultiplied, so that one blend state
// serves every blend set: opaque and cut-out write alpha 1, additive writes alpha 0. With "_StencilComp" at 4 the
// image draws only where the stencil equals "_Stencil" (the depth of masks), even outside the masks' hierarchy.
@shader UI/ImageEffect
#pragma blend premultiplied
#pragma stencil _StencilComp _Stencil
uniform sampler2D _MainTex;
uniform vec4 _Color;
uniform vec4 _Time;
uniform float _BlendSet;
uniform float _AlphaCutout;
uniform float _Brightness;
uniform vec4 _Diffuse_ST;
uniform float _DiffuseRo;
uniform float _DiffuseAng;
uniform float _Uspeed;
uniform float _Vspeed;
#ifdef _DIFFUSEMASK_ON
uniform sampler2D _DiffuseMaskTex;
uniform sampler2D _MaskMaskTex;
uniform vec4 _DiffuseMaskTex_ST;
uniform vec4 _MaskMaskTex_ST;
uniform float _DiffuseMaskRo;
uniform float _DiffuseMaskAng;
uniform float _USpeed_diffusem;
uniform float _VSpeed_diffusem;
#endif
#ifdef _DISSOLVEBLOCK_ON
uniform sampler2D _DissolveTex;
uniform vec4 _DissolveTex_ST;
uniform vec4 _EdgeColor;
uniform float _DissolveProgress;
uniform float _EdgeWidth;
uniform float _DissolveUSpeed;
uniform float _DissolveVSpeed;
#endif
#ifdef _DISTORTBLOCK_ON
uniform sampler2D _DistortTex;
uniform vec4 _DistortTex_ST;
uniform float _ForceX;
uniform float _ForceY;
uniform float _USpeed_distort;
uniform float _VSpeed_distort;
#ifdef _DISTORTMASK_ON
uniform sampler2D _DistortMaskTex;
uniform vec4 _DistortMaskTex_ST;
#endif
#endif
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

// Unset tilings read as zero: treat them as no tiling at all.
vec2 tiled(vec2 uv, vec4 st)
{
    return st.xy == vec2(0.0) ? uv + st.zw : uv * st.xy + st.zw;
}

vec2 rotated(vec2 uv, float on, float degrees)
{
    if (on < 0.5)
        return uv;
    float a = radians(degrees);
    vec2 d = uv - vec2(0.5);
    return vec2(0.5) + vec2(d.x * cos(a) - d.y * sin(a), d.x * sin(a) + d.y * cos(a));
}

void main()
{
    vec2 uv = v_UV;
#ifdef _DISTORTBLOCK_ON
    vec2 noise = texture(_DistortTex, tiled(uv, _DistortTex_ST) + _Time.y * vec2(_USpeed_distort, _VSpeed_distort)).rg;
    float strength = 1.0;
#ifdef _DISTORTMASK_ON
    strength = texture(_DistortMaskTex, tiled(uv, _DistortMaskTex_ST)).r;
#endif
    uv += (noise - 0.5) * vec2(_ForceX, _ForceY) * strength;
#endif
    vec2 mainUv = rotated(tiled(uv, _Diffuse_ST) + _Time.y * vec2(_Uspeed, _Vspeed), _DiffuseRo, _DiffuseAng);
    vec4 c = texture(_MainTex, mainUv) * v_Color * _Color;
    c.rgb *= _Brightness;
#ifdef _DIFFUSEMASK_ON
    vec2 maskUv = rotated(tiled(v_UV, _DiffuseMaskTex_ST) + _Time.y * vec2(_USpeed_diffusem, _VSpeed_diffusem),
        _DiffuseMaskRo, _DiffuseMaskAng);
    c.a *= texture(_DiffuseMaskTex, maskUv).r * texture(_MaskMaskTex, tiled(v_UV, _MaskMaskTex_ST)).r;
#endif
#ifdef _DISSOLVEBLOCK_ON
    float n = texture(_DissolveTex, tiled(v_UV, _DissolveTex_ST) + _Time.y * vec2(_DissolveUSpeed, _DissolveVSpeed)).r;
    float threshold = 1.0 - _DissolveProgress;
    if (n < threshold)
        discard;
    if (n < threshold + _EdgeWidth)
        c.rgb = _EdgeColor.rgb * c.a;
#endif
    int blend = int(_BlendSet + 0.5);
    if (blend == 3 && c.a < _AlphaCutout)
        discard;
    if (blend == 0 || blend == 3)
        out_Color = vec4(c.rgb, 1.0);
    else if (blend == 2 || blend == 5)
        out_Color = vec4(c.rgb * c.a, 0.0);
    else
        out_Color = vec4(c.rgb * c.a, c.a);
}
#endif
