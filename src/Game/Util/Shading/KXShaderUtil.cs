/*
 * Holds the property names and keywords shared with the shaders, groups them by feature, and
 * switches a material between blend modes. Each group ties a feature's keywords to the properties
 * it uses, and its GetEnabledSubNames checks the material's keywords to tell which of them apply
 * now. SetupMaterialWithRenderingMode picks one of three fixed ModeSetup records and writes it to
 * the material, including the alpha-test keyword that AlphaTestPropertyGroup depends on. The group
 * objects are shared and their fields can be written, so treat them as read-only.
 */
using Gymnast.Engine;

namespace Gymnast.Util.Shading;

/// <summary>The vocabulary of the game's own shaders: material property names, keywords and the feature groups that tie them together.</summary>
public static class KXShaderUtil
{
    /// <summary>
    /// Each string must match the name declared in the shader exactly. Constants are copied into
    /// the calling assembly at compile time, so a changed value reaches other assemblies only once
    /// they are rebuilt.
    /// </summary>
    public const string PROPERTY_MAIN_TEX = "_MainTex";
    public const string PROPERTY_MAIN_COLOR = "_Color";
    public const string PROPERTY_COLOR_FACTOR = "_ColorFactor";
    /// <summary>
    /// SetupMaterialWithRenderingMode takes the mode as an argument and neither reads nor writes
    /// this property.
    /// </summary>
    public const string PROPERTY_RENDING_MODE = "_Mode";
    public const string PROPERTY_CUTOFF = "_Cutoff";
    public const string PROPERTY_SPECULAR = "_Specular";
    public const string PROPERTY_SPEC_COLOR = "_SpecColor";
    public const string PROPERTY_SHININESS = "_Shininess";
    public const string PROPERTY_REFLECTION = "_Reflection";
    public const string PROPERTY_REFLECT_COLOR = "_ReflectColor";
    public const string PROPERTY_REFLECT_CUBE = "_ReflectCube";
    public const string PROPERTY_RIM_WRAP = "_RimWrap";
    public const string PROPERTY_RIM_COLOR = "_RimColor";
    public const string PROPERTY_RIM_POWER = "_RimPower";
    public const string PROPERTY_WRAP_POWER = "_WrapPower";
    public const string PROPERTY_LIGHT_POWER = "_LightPower";
    public const string PROPERTY_NORMALMAP = "_Normalmap";
    public const string PROPERTY_NORMAL_BUMP_MAP = "_BumpMap";
    public const string PROPERTY_TOONMAP = "_Toonmap";
    public const string PROPERTY_TOONMAP_CUBE = "_ToonCube";
    public const string PROPERTY_DISCOLOR = "_Discolor";
    public const string PROPERTY_FACTOR_TEX = "_PropertyFactorTex";
    public const string PROPERTY_HUE = "_Hue";
    public const string PROPERTY_SATURATION = "_Saturation";
    public const string PROPERTY_LIGHTNESS = "_Lightness";
    public const string PROPERTY_MIXING_FACTOR = "_MixingFactor";
    public const string PROPERTY_HUE_COLOR = "_HueColor";
    public const string PROPERTY_SATUR_MIN = "_SaturMin";
    public const string PROPERTY_SATUR_RATIO = "_SaturRatio";
    public const string PROPERTY_SATUR_ADD = "_SaturAdd";
    public const string PROPERTY_LIGHT_MAX = "_LightMax";
    public const string PROPERTY_LIGHT_RATIO = "_LightRatio";
    public const string PROPERTY_LIGHT_ADD = "_LightAdd";
    public const string PROPERTY_BOTTOM_LAYER = "_BottomLayer";
    public const string PROPERTY_BOTTOM_TEX = "_BottomTex";
    public const string PROPERTY_DECAL_LAYER = "_Decal";
    public const string PROPERTY_DECAL_TEX1 = "_DecalTex1";
    public const string PROPERTY_DECAL_TEX1_UV2 = "_DecalTex1UV2";
    public const string PROPERTY_DECAL_TEX2 = "_DecalTex2";
    public const string PROPERTY_DECAL_TEX2_UV2 = "_DecalTex2UV2";
    public const string PROPERTY_DECAL_TEX3 = "_DecalTex3";
    public const string PROPERTY_DECAL_TEX3_UV2 = "_DecalTex3UV2";
    public const string PROPERTY_FOG = "_Fog";

    /// <summary>
    /// Keywords are separate from the toggle properties above: the groups ask the material only
    /// about keywords, so setting a toggle property alone does not change what GetEnabledSubNames
    /// returns.
    /// </summary>
    public const string KEYWORD_ALPHA_TEST_ON = "_ALPHATEST_ON";
    public const string KEYWORD_ALPHA_BLEND_ON = "_ALPHABLEND_ON";
    public const string KEYWORD_SPECULAR_ON = "_SPECULAR_ON";
    public const string KEYWORD_REFLECTION_ON = "_REFLECTION_ON";
    public const string KEYWORD_RIM_WRAP_ON = "_RIM_WRAP_ON";
    public const string KEYWORD_NORMALMAP_ON = "_NORMALMAP_ON";
    public const string KEYWORD_TOONMAP_ON = "_TOONMAP_ON";
    public const string KEYWORD_DISCOLOR_HSL_BLEND = "_DISCOLOR_HSL_BLEND";
    public const string KEYWORD_DISCOLOR_HUE_REPLACE = "_DISCOLOR_HUE_REPLACE";
    public const string KEYWORD_BOTTOM_LAYER_ON = "_BOTTOM_LAYER_ON";
    public const string KEYWORD_DECAL_LAYER_1 = "_DECAL_LAYER_1";
    public const string KEYWORD_DECAL_LAYER_2 = "_DECAL_LAYER_2";
    public const string KEYWORD_DECAL_LAYER_3 = "_DECAL_LAYER_3";
    public const string KEYWORD_DECAL_LAYER_1_UV2_ON = "_DECAL_LAYER_1_UV2_ON";
    public const string KEYWORD_DECAL_LAYER_2_UV2_ON = "_DECAL_LAYER_2_UV2_ON";
    public const string KEYWORD_DECAL_LAYER_3_UV2_ON = "_DECAL_LAYER_3_UV2_ON";
    public const string KEYWORD_FOG_ON = "_FOG_ON";

    /// <summary>
    /// No toggle property belongs to this feature, because its keyword follows the rendering mode:
    /// after a switch to Cutout the group reports _Cutoff, and after a switch to Opaque or
    /// Transparent it reports null.
    /// </summary>
    public static readonly KXTogglePropertyGroup AlphaTestPropertyGroup = Toggle("", KEYWORD_ALPHA_TEST_ON, PROPERTY_CUTOFF);
    public static readonly KXTogglePropertyGroup SpecularPropertyGroup = Toggle(PROPERTY_SPECULAR, KEYWORD_SPECULAR_ON, PROPERTY_SPEC_COLOR, PROPERTY_SHININESS);
    public static readonly KXTogglePropertyGroup ReflectionPropertyGroup = Toggle(PROPERTY_REFLECTION, KEYWORD_REFLECTION_ON, PROPERTY_REFLECT_COLOR, PROPERTY_REFLECT_CUBE);
    public static readonly KXTogglePropertyGroup RimWrapPropertyGroup = Toggle(PROPERTY_RIM_WRAP, KEYWORD_RIM_WRAP_ON, PROPERTY_RIM_COLOR, PROPERTY_RIM_POWER, PROPERTY_WRAP_POWER, PROPERTY_LIGHT_POWER);
    /// <summary>
    /// Two similar names with different roles: _Normalmap is the feature's toggle, while _BumpMap
    /// is the property reported when the keyword is on.
    /// </summary>
    public static readonly KXTogglePropertyGroup NormalmapPropertyGroup = Toggle(PROPERTY_NORMALMAP, KEYWORD_NORMALMAP_ON, PROPERTY_NORMAL_BUMP_MAP);
    public static readonly KXTogglePropertyGroup ToonmapPropertyGroup = Toggle(PROPERTY_TOONMAP, KEYWORD_TOONMAP_ON, PROPERTY_TOONMAP_CUBE);
    public static readonly KXTogglePropertyGroup BottomLayerPropertyGroup = Toggle(PROPERTY_BOTTOM_LAYER, KEYWORD_BOTTOM_LAYER_ON, PROPERTY_BOTTOM_TEX);

    /// <summary>Fog has a switch but no properties of its own.</summary>
    public static readonly KXTogglePropertyGroup FogPropertyGroup = new() { MainName = PROPERTY_FOG, MainKeyword = KEYWORD_FOG_ON };

    /// <summary>
    /// The order of the entries decides: with both keywords on, the HSL entry matches first and
    /// only its four names are returned, so keep one keyword on at a time. With neither on, the
    /// result is null.
    /// </summary>
    public static readonly KXKeywordPropertyGroup DiscolorPropertyGroup = new()
    {
        MainName = PROPERTY_DISCOLOR,
        SubNames = new()
        {
            [KEYWORD_DISCOLOR_HSL_BLEND] = new[] { PROPERTY_HUE, PROPERTY_SATURATION, PROPERTY_LIGHTNESS, PROPERTY_MIXING_FACTOR },
            [KEYWORD_DISCOLOR_HUE_REPLACE] = new[]
            {
                PROPERTY_HUE_COLOR, PROPERTY_SATUR_MIN, PROPERTY_SATUR_RATIO, PROPERTY_SATUR_ADD, PROPERTY_LIGHT_MAX, PROPERTY_LIGHT_RATIO, PROPERTY_LIGHT_ADD,
            },
        },
    };

    /// <summary>Each decal layer uses the textures of the layers below it as well.</summary>
    public static readonly KXKeywordPropertyGroup DecalLayerPropertyGroup = new()
    {
        MainName = PROPERTY_DECAL_LAYER,
        SubNames = new()
        {
            [KEYWORD_DECAL_LAYER_1] = new[] { PROPERTY_DECAL_TEX1, PROPERTY_DECAL_TEX1_UV2 },
            [KEYWORD_DECAL_LAYER_2] = new[] { PROPERTY_DECAL_TEX1, PROPERTY_DECAL_TEX1_UV2, PROPERTY_DECAL_TEX2, PROPERTY_DECAL_TEX2_UV2 },
            [KEYWORD_DECAL_LAYER_3] = new[]
            {
                PROPERTY_DECAL_TEX1, PROPERTY_DECAL_TEX1_UV2, PROPERTY_DECAL_TEX2, PROPERTY_DECAL_TEX2_UV2, PROPERTY_DECAL_TEX3, PROPERTY_DECAL_TEX3_UV2,
            },
        },
    };

    /// <summary>The engine's identifiers of the blend and depth-write properties, looked up once.</summary>
    public static readonly int SrcBlendId = Shader.PropertyToID("_SrcBlend");
    public static readonly int DstBlendId = Shader.PropertyToID("_DstBlend");
    public static readonly int ZWriteId = Shader.PropertyToID("_ZWrite");

    /// <summary>
    /// Switches the material between opaque, cut-out and transparent drawing: its "RenderType" tag, blend factors,
    /// depth writing and alpha keywords, and its queue (the mode's default when <paramref name="renderQueue"/> is negative).
    /// </summary>
    public static void SetupMaterialWithRenderingMode(Material material, KXShaderRenderingMode mode, int renderQueue)
    {
        // The last arm takes Opaque and also any number outside the enum, so an unknown stored
        // mode draws as opaque instead of throwing.
        var setup = mode switch
        {
            KXShaderRenderingMode.Transparent => Transparent,
            KXShaderRenderingMode.Cutout => Cutout,
            _ => Opaque,
        };
        // Every mode writes the same set of values, so nothing of the previous mode survives. A
        // value added for one mode needs a counterpart in the other two.
        material.SetOverrideTag("RenderType", setup.RenderType);
        material.SetInt(SrcBlendId, setup.SrcBlend);
        material.SetInt(DstBlendId, setup.DstBlend);
        material.SetInt(ZWriteId, setup.ZWrite);
        Switch(material, KEYWORD_ALPHA_TEST_ON, setup.AlphaTest);
        Switch(material, KEYWORD_ALPHA_BLEND_ON, setup.AlphaBlend);
        // Zero counts as an explicit queue; only negatives select the default. For Transparent, -1
        // gives 3000 and 3100 stays 3100; for Opaque, -1 assigns -1.
        material.RenderQueue = renderQueue >= 0 ? renderQueue : setup.DefaultQueue;
    }

    /// <summary>What a rendering mode sets; blend factors are the engine's numbers (0 zero, 1 one, 5 source alpha, 10 one minus source alpha).</summary>
    private sealed record ModeSetup(string RenderType, int SrcBlend, int DstBlend, int ZWrite, bool AlphaTest, bool AlphaBlend, int DefaultQueue);

    /// <summary>
    /// Blends by source alpha: at alpha 0.25 the result is a quarter of the new colour plus three
    /// quarters of what is already there. Depth is not written, so the surface does not hide things
    /// drawn behind it later.
    /// </summary>
    private static readonly ModeSetup Transparent = new("Transparent", 5, 10, 0, AlphaTest: false, AlphaBlend: true, 3000);
    /// <summary>
    /// Factors 1 and 0 replace the colour beneath, as in Opaque, and depth is written; the
    /// alpha-test keyword is what sets the two apart in drawing.
    /// </summary>
    private static readonly ModeSetup Cutout = new("TransparentCutout", 1, 0, 1, AlphaTest: true, AlphaBlend: false, 2450);
    // A default queue of -1 hands the queue back to the shader's own.
    private static readonly ModeSetup Opaque = new("", 1, 0, 1, AlphaTest: false, AlphaBlend: false, -1);

    /// <summary>
    /// Turns the keyword off explicitly as well, since a keyword enabled by an earlier mode stays
    /// on the material until it is disabled.
    /// </summary>
    private static void Switch(Material material, string keyword, bool on)
    {
        if (on) material.EnableKeyword(keyword);
        else material.DisableKeyword(keyword);
    }

    /// <summary>
    /// Called without property names, this would store an empty array, not null. The fog group is
    /// therefore built directly, leaving SubNames null; its GetEnabledSubNames returns null whether
    /// fog is on or off, so test the keyword to learn its state.
    /// </summary>
    private static KXTogglePropertyGroup Toggle(string mainName, string keyword, params string[] subNames)
        => new() { MainName = mainName, MainKeyword = keyword, SubNames = subNames };
}
