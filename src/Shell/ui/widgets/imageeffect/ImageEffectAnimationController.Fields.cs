/*
 * Mirrors a material's shader inputs in fields and makes three passes over them.
 * LoadValuesFromMaterial fills the public fields from the material, SendValuesToMaterial writes
 * back those that differ from their _LastFrame companions, and RegisterAsLastFrame copies the
 * fields to the companions. ConnectMaterial loads and then registers, so sending starts from equal
 * pairs; after that OnLateFrame sends once a frame while the graphic's inherited alpha is above
 * float.Epsilon. A new input needs an id, a field and a companion, plus a line in each of the
 * three methods.
 */
namespace Vamtquist;

/// <summary>The animated fields, the values last written, and how each is read from and written to the material.</summary>
public partial class ImageEffectAnimationController
{
    /// <summary>
    /// Ids are resolved once, when the class is initialised. The strings must match the shader's
    /// own property names exactly, while the C# names may differ, as HDRColor_ID does from _Color.
    /// </summary>
    private static readonly int BlendSet_ID = Shader.PropertyToId("_BlendSet");
    private static readonly int AlphaCutout_ID = Shader.PropertyToId("_AlphaCutout");
    private static readonly int TwoSide_ID = Shader.PropertyToId("_TwoSide");
    /// <summary>
    /// Textures stay as names, since the tiling and offset calls used here take a string; one name
    /// serves both the scale and the offset of its texture.
    /// </summary>
    private static readonly string MainTex_ID = "_Diffuse";
    private static readonly int DiffuseRo_ID = Shader.PropertyToId("_DiffuseRo");
    private static readonly int DiffuseAng_ID = Shader.PropertyToId("_DiffuseAng");
    private static readonly int HDRColor_ID = Shader.PropertyToId("_Color");
    private static readonly int Brightness_ID = Shader.PropertyToId("_Brightness");
    private static readonly int Uspeed_ID = Shader.PropertyToId("_Uspeed");
    private static readonly int Vspeed_ID = Shader.PropertyToId("_Vspeed");
    /// <summary>
    /// The mode goes to _StencilComp and the number to _Stencil, so the two are compared and sent
    /// as separate inputs.
    /// </summary>
    private static readonly int StencilMode_ID = Shader.PropertyToId("_StencilComp");
    private static readonly int StencilID_ID = Shader.PropertyToId("_Stencil");
    private static readonly string DiffuseMaskTex_ID = "_DiffuseMaskTex";
    private static readonly string DiffuseMaskMaskTex_ID = "_MaskMaskTex";
    private static readonly int DiffuseMaskRo_ID = Shader.PropertyToId("_DiffuseMaskRo");
    private static readonly int DiffuseMaskAng_ID = Shader.PropertyToId("_DiffuseMaskAng");
    /// <summary>
    /// The shader tells the speeds of the blocks apart by affixes and varies the capitals:
    /// _USpeed_diffusem here, _DissolveUSpeed and _USpeed_distort below, _Uspeed for the main
    /// texture. Keep each spelling as it is.
    /// </summary>
    private static readonly int DiffuseMaskUspeed_ID = Shader.PropertyToId("_USpeed_diffusem");
    private static readonly int DiffuseMaskVspeed_ID = Shader.PropertyToId("_VSpeed_diffusem");
    private static readonly string DissolveTex_ID = "_DissolveTex";
    private static readonly int EdgeColor_ID = Shader.PropertyToId("_EdgeColor");
    private static readonly int DissolveProgress_ID = Shader.PropertyToId("_DissolveProgress");
    private static readonly int EdgeWidth_ID = Shader.PropertyToId("_EdgeWidth");
    private static readonly int DissolveUspeed_ID = Shader.PropertyToId("_DissolveUSpeed");
    private static readonly int DissolveVspeed_ID = Shader.PropertyToId("_DissolveVSpeed");
    private static readonly string DistortTex_ID = "_DistortTex";
    private static readonly int DistortForceX_ID = Shader.PropertyToId("_ForceX");
    private static readonly int DistortForceY_ID = Shader.PropertyToId("_ForceY");
    private static readonly int DistortUspeed_ID = Shader.PropertyToId("_USpeed_distort");
    private static readonly int DistortVspeed_ID = Shader.PropertyToId("_VSpeed_distort");
    private static readonly string DistortMaskTex_ID = "_DistortMaskTex";

    /// <summary>
    /// Values set here or before connecting are overwritten with the material's own when
    /// ConnectMaterial succeeds. After that, a field set by a clip or by code is written at the
    /// next sending.
    /// </summary>
    public BlendSetOption BlendSet = BlendSetOption.BlendNormal;
    public float AlphaCutout = 0;
    /// <summary>
    /// Off is 2, not 0, so the starting value has to be named; the enum's zero is TwoSide.
    /// </summary>
    public TwoSideOption TwoSide = TwoSideOption.Off;
    public Vector2 MainTexTiling = Vector2.One;
    public Vector2 MainTexOffset = Vector2.Zero;
    public bool DiffuseRo = false;
    public float DiffuseAng = 0;
    public Color HDRColor = Color.White;
    public float Brightness = 1;
    public float Uspeed = 0;
    public float Vspeed = 0;
    public StencilOption StencilMode = StencilOption.Off;
    public float StencilID = 0;
    public Vector2 DiffuseMaskTexTiling = Vector2.One;
    public Vector2 DiffuseMaskTexOffset = Vector2.Zero;
    public Vector2 DiffuseMaskMaskTexTiling = Vector2.One;
    public Vector2 DiffuseMaskMaskTexOffset = Vector2.Zero;
    public bool DiffuseMaskRo = false;
    public float DiffuseMaskAng = 0;
    public float DiffuseMaskUspeed = 0;
    public float DiffuseMaskVspeed = 0;
    public Vector2 DissolveTexTiling = Vector2.One;
    public Vector2 DissolveTexOffset = Vector2.Zero;
    public Color EdgeColor = Color.White;
    public float DissolveProgress = 1;
    public float EdgeWidth = 0;
    public float DissolveUspeed = 0;
    public float DissolveVspeed = 0;
    public Vector2 DistortTexTiling = Vector2.One;
    public Vector2 DistortTexOffset = Vector2.Zero;
    public float DistortForceX = 0.1f;
    public float DistortForceY = 0.1f;
    public float DistortUspeed = 0;
    public float DistortVspeed = 0;
    public Vector2 DistortMaskTexTiling = Vector2.One;
    public Vector2 DistortMaskTexOffset = Vector2.Zero;

    /// <summary>
    /// Companions begin at zero, false or the enum's zero until the first registering. Sending
    /// compares fields with them and not with the material, so a change that other code makes to
    /// the material goes unnoticed here and is overwritten only when the matching field changes.
    /// </summary>
    private BlendSetOption BlendSet_LastFrame;
    private float AlphaCutout_LastFrame;
    private TwoSideOption TwoSide_LastFrame;
    private Vector2 MainTexTiling_LastFrame;
    private Vector2 MainTexOffset_LastFrame;
    private bool DiffuseRo_LastFrame;
    private float DiffuseAng_LastFrame;
    private Color HDRColor_LastFrame;
    private float Brightness_LastFrame;
    private float Uspeed_LastFrame;
    private float Vspeed_LastFrame;
    private StencilOption StencilMode_LastFrame;
    private float StencilID_LastFrame;
    private Vector2 DiffuseMaskTexTiling_LastFrame;
    private Vector2 DiffuseMaskTexOffset_LastFrame;
    private Vector2 DiffuseMaskMaskTexTiling_LastFrame;
    private Vector2 DiffuseMaskMaskTexOffset_LastFrame;
    private bool DiffuseMaskRo_LastFrame;
    private float DiffuseMaskAng_LastFrame;
    private float DiffuseMaskUspeed_LastFrame;
    private float DiffuseMaskVspeed_LastFrame;
    private Vector2 DissolveTexTiling_LastFrame;
    private Vector2 DissolveTexOffset_LastFrame;
    private Color EdgeColor_LastFrame;
    private float DissolveProgress_LastFrame;
    private float EdgeWidth_LastFrame;
    private float DissolveUspeed_LastFrame;
    private float DissolveVspeed_LastFrame;
    private Vector2 DistortTexTiling_LastFrame;
    private Vector2 DistortTexOffset_LastFrame;
    private float DistortForceX_LastFrame;
    private float DistortForceY_LastFrame;
    private float DistortUspeed_LastFrame;
    private float DistortVspeed_LastFrame;
    private Vector2 DistortMaskTexTiling_LastFrame;
    private Vector2 DistortMaskTexOffset_LastFrame;

    /// <summary>Reads every field from the connected material.</summary>
    public void LoadValuesFromMaterial()
    {
        // A missing material throws here, whereas SendValuesToMaterial returns. ConnectMaterial
        // calls this only after it has set uiMaterial and checked the shader's name. The
        // companions are not touched, so the caller has to register afterwards.
        var m = uiMaterial!;
        // The float is cut to an int and then cast to the enum: 4.0 becomes BlendNormal_UI, and
        // 2.9 would become 2, BlendAdd.
        BlendSet = (BlendSetOption)(int)m.GetFloat(BlendSet_ID);
        AlphaCutout = m.GetFloat(AlphaCutout_ID);
        TwoSide = (TwoSideOption)(int)m.GetFloat(TwoSide_ID);
        MainTexTiling = m.GetTextureScale(MainTex_ID);
        MainTexOffset = m.GetTextureOffset(MainTex_ID);
        // Anything but zero counts as on, so 0.5 loads as true, and a later write of true sends 1.
        DiffuseRo = m.GetFloat(DiffuseRo_ID) != 0;
        DiffuseAng = m.GetFloat(DiffuseAng_ID);
        HDRColor = m.GetColor(HDRColor_ID);
        Brightness = m.GetFloat(Brightness_ID);
        Uspeed = m.GetFloat(Uspeed_ID);
        Vspeed = m.GetFloat(Vspeed_ID);
        // The cast rejects nothing: 4 loads as Equal, while a number without a name, such as 8, is
        // kept and would be sent back as 8.
        StencilMode = (StencilOption)(int)m.GetFloat(StencilMode_ID);
        StencilID = m.GetInt(StencilID_ID);
        // The blocks are loaded whatever the Use flags say, so a block that is off still starts
        // with the material's values.
        DiffuseMaskTexTiling = m.GetTextureScale(DiffuseMaskTex_ID);
        DiffuseMaskTexOffset = m.GetTextureOffset(DiffuseMaskTex_ID);
        DiffuseMaskMaskTexTiling = m.GetTextureScale(DiffuseMaskMaskTex_ID);
        DiffuseMaskMaskTexOffset = m.GetTextureOffset(DiffuseMaskMaskTex_ID);
        DiffuseMaskRo = m.GetFloat(DiffuseMaskRo_ID) != 0;
        DiffuseMaskAng = m.GetFloat(DiffuseMaskAng_ID);
        DiffuseMaskUspeed = m.GetFloat(DiffuseMaskUspeed_ID);
        DiffuseMaskVspeed = m.GetFloat(DiffuseMaskVspeed_ID);
        DissolveTexTiling = m.GetTextureScale(DissolveTex_ID);
        DissolveTexOffset = m.GetTextureOffset(DissolveTex_ID);
        EdgeColor = m.GetColor(EdgeColor_ID);
        DissolveProgress = m.GetFloat(DissolveProgress_ID);
        EdgeWidth = m.GetFloat(EdgeWidth_ID);
        DissolveUspeed = m.GetFloat(DissolveUspeed_ID);
        DissolveVspeed = m.GetFloat(DissolveVspeed_ID);
        DistortTexTiling = m.GetTextureScale(DistortTex_ID);
        DistortTexOffset = m.GetTextureOffset(DistortTex_ID);
        DistortForceX = m.GetFloat(DistortForceX_ID);
        DistortForceY = m.GetFloat(DistortForceY_ID);
        DistortUspeed = m.GetFloat(DistortUspeed_ID);
        DistortVspeed = m.GetFloat(DistortVspeed_ID);
        DistortMaskTexTiling = m.GetTextureScale(DistortMaskTex_ID);
        DistortMaskTexOffset = m.GetTextureOffset(DistortMaskTex_ID);
    }

    /// <summary>Writes the fields that changed since the last sending, block by block, then remembers them all.</summary>
    public void SendValuesToMaterial()
    {
        // Without a material nothing is written and the companions stay as they are, since
        // registering unsent values would mark them as written.
        var m = uiMaterial;
        if (m is null)
        {
            return;
        }

        // Enums are cast to int and widen to float, which picks the float overload of Send;
        // BlendAdd goes out as 2.
        Send(m, BlendSet_ID, (int)BlendSet, (int)BlendSet_LastFrame);
        Send(m, AlphaCutout_ID, AlphaCutout, AlphaCutout_LastFrame);
        Send(m, TwoSide_ID, (int)TwoSide, (int)TwoSide_LastFrame);
        // Tiling and offset are compared and written separately, so animating the offset alone
        // leaves the scale untouched.
        SendTiling(m, MainTex_ID, MainTexTiling, MainTexTiling_LastFrame);
        SendOffset(m, MainTex_ID, MainTexOffset, MainTexOffset_LastFrame);
        // The material holds a number, so both flags become 1 or 0 before the comparison; a switch
        // from false to true writes 1.
        Send(m, DiffuseRo_ID, DiffuseRo ? 1 : 0, DiffuseRo_LastFrame ? 1 : 0);
        Send(m, DiffuseAng_ID, DiffuseAng, DiffuseAng_LastFrame);
        // The Color overload compares the channels together, so one changed channel rewrites the
        // whole colour.
        Send(m, HDRColor_ID, HDRColor, HDRColor_LastFrame);
        Send(m, Brightness_ID, Brightness, Brightness_LastFrame);
        Send(m, Uspeed_ID, Uspeed, Uspeed_LastFrame);
        Send(m, Vspeed_ID, Vspeed, Vspeed_LastFrame);
        Send(m, StencilMode_ID, (int)StencilMode, (int)StencilMode_LastFrame);
        Send(m, StencilID_ID, StencilID, StencilID_LastFrame);

        // The Use flags are plain fields that LoadKeywords copies from the material's keywords in
        // OnCreated. Sending looks only at the fields and neither reads nor changes the keywords.
        if (UseDiffuseMask)
        {
            SendTiling(m, DiffuseMaskTex_ID, DiffuseMaskTexTiling, DiffuseMaskTexTiling_LastFrame);
            SendOffset(m, DiffuseMaskTex_ID, DiffuseMaskTexOffset, DiffuseMaskTexOffset_LastFrame);
            SendTiling(m, DiffuseMaskMaskTex_ID, DiffuseMaskMaskTexTiling, DiffuseMaskMaskTexTiling_LastFrame);
            SendOffset(m, DiffuseMaskMaskTex_ID, DiffuseMaskMaskTexOffset, DiffuseMaskMaskTexOffset_LastFrame);
            Send(m, DiffuseMaskRo_ID, DiffuseMaskRo ? 1 : 0, DiffuseMaskRo_LastFrame ? 1 : 0);
            Send(m, DiffuseMaskAng_ID, DiffuseMaskAng, DiffuseMaskAng_LastFrame);
            Send(m, DiffuseMaskUspeed_ID, DiffuseMaskUspeed, DiffuseMaskUspeed_LastFrame);
            Send(m, DiffuseMaskVspeed_ID, DiffuseMaskVspeed, DiffuseMaskVspeed_LastFrame);
        }

        if (UseDissolveBlock)
        {
            SendTiling(m, DissolveTex_ID, DissolveTexTiling, DissolveTexTiling_LastFrame);
            SendOffset(m, DissolveTex_ID, DissolveTexOffset, DissolveTexOffset_LastFrame);
            Send(m, EdgeColor_ID, EdgeColor, EdgeColor_LastFrame);
            // Numbers are compared exactly, so even the smallest animated step of the progress is
            // written.
            Send(m, DissolveProgress_ID, DissolveProgress, DissolveProgress_LastFrame);
            Send(m, EdgeWidth_ID, EdgeWidth, EdgeWidth_LastFrame);
            Send(m, DissolveUspeed_ID, DissolveUspeed, DissolveUspeed_LastFrame);
            Send(m, DissolveVspeed_ID, DissolveVspeed, DissolveVspeed_LastFrame);
        }

        if (UseDistortBlock)
        {
            SendTiling(m, DistortTex_ID, DistortTexTiling, DistortTexTiling_LastFrame);
            SendOffset(m, DistortTex_ID, DistortTexOffset, DistortTexOffset_LastFrame);
            Send(m, DistortForceX_ID, DistortForceX, DistortForceX_LastFrame);
            Send(m, DistortForceY_ID, DistortForceY, DistortForceY_LastFrame);
            Send(m, DistortUspeed_ID, DistortUspeed, DistortUspeed_LastFrame);
            Send(m, DistortVspeed_ID, DistortVspeed, DistortVspeed_LastFrame);
        }

        // The distort mask depends on the distort block: with UseDistortMask on but
        // UseDistortBlock off, its tiling and offset are not written.
        if (UseDistortBlock && UseDistortMask)
        {
            SendTiling(m, DistortMaskTex_ID, DistortMaskTexTiling, DistortMaskTexTiling_LastFrame);
            SendOffset(m, DistortMaskTex_ID, DistortMaskTexOffset, DistortMaskTexOffset_LastFrame);
        }

        // Must come after the sends: registered earlier, each pair would be equal and nothing
        // would be written. With DissolveProgress at 0.4, its companion at 0.3 and the block on,
        // the send above writes 0.4 and this step makes both 0.4, so the next call skips it unless
        // the field moves again.
        RegisterAsLastFrame();
    }

    /// <summary>Every companion takes its field's value, blocks that are off included.</summary>
    public void RegisterAsLastFrame()
    {
        // ConnectMaterial also calls this straight after loading. A field left out here would keep
        // its old companion and be written again at each sending for as long as the two differ.
        BlendSet_LastFrame = BlendSet;
        AlphaCutout_LastFrame = AlphaCutout;
        TwoSide_LastFrame = TwoSide;
        MainTexTiling_LastFrame = MainTexTiling;
        MainTexOffset_LastFrame = MainTexOffset;
        DiffuseRo_LastFrame = DiffuseRo;
        DiffuseAng_LastFrame = DiffuseAng;
        HDRColor_LastFrame = HDRColor;
        Brightness_LastFrame = Brightness;
        Uspeed_LastFrame = Uspeed;
        Vspeed_LastFrame = Vspeed;
        StencilMode_LastFrame = StencilMode;
        StencilID_LastFrame = StencilID;
        DiffuseMaskTexTiling_LastFrame = DiffuseMaskTexTiling;
        DiffuseMaskTexOffset_LastFrame = DiffuseMaskTexOffset;
        DiffuseMaskMaskTexTiling_LastFrame = DiffuseMaskMaskTexTiling;
        DiffuseMaskMaskTexOffset_LastFrame = DiffuseMaskMaskTexOffset;
        DiffuseMaskRo_LastFrame = DiffuseMaskRo;
        DiffuseMaskAng_LastFrame = DiffuseMaskAng;
        DiffuseMaskUspeed_LastFrame = DiffuseMaskUspeed;
        DiffuseMaskVspeed_LastFrame = DiffuseMaskVspeed;
        DissolveTexTiling_LastFrame = DissolveTexTiling;
        DissolveTexOffset_LastFrame = DissolveTexOffset;
        EdgeColor_LastFrame = EdgeColor;
        DissolveProgress_LastFrame = DissolveProgress;
        EdgeWidth_LastFrame = EdgeWidth;
        DissolveUspeed_LastFrame = DissolveUspeed;
        DissolveVspeed_LastFrame = DissolveVspeed;
        DistortTexTiling_LastFrame = DistortTexTiling;
        DistortTexOffset_LastFrame = DistortTexOffset;
        DistortForceX_LastFrame = DistortForceX;
        DistortForceY_LastFrame = DistortForceY;
        DistortUspeed_LastFrame = DistortUspeed;
        DistortVspeed_LastFrame = DistortVspeed;
        DistortMaskTexTiling_LastFrame = DistortMaskTexTiling;
        DistortMaskTexOffset_LastFrame = DistortMaskTexOffset;
    }
}
