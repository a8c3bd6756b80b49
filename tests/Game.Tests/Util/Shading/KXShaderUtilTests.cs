/*
 * Checks how a rendering mode sets a material's tag, blend numbers, keywords and render queue, and
 * which property names a group reports for a material. Groups look at the keywords enabled on the
 * material and answer null when none of theirs applies. NewMaterial builds a lit material with
 * just the keywords a test needs, after the constructor has reset the world.
 */
using Gymnast.Engine;
using Gymnast.Util.Shading;

namespace Gymnast.Game.Tests.Util.Shading;

public class KXShaderUtilTests
{
    public KXShaderUtilTests() => World.Reset(new ManualClock());

    private static Material NewMaterial(params string[] keywords)
    {
        var m = new Material(Shader.Lit);
        foreach (var k in keywords) m.EnableKeyword(k);
        return m;
    }

    /// <summary>
    /// A queue of -1 selects the mode's own queue, 3000 for Transparent and 2450 for Cutout, while
    /// 0 is a real queue and is kept. The undefined mode 7 gives the same state as Opaque.
    /// </summary>
    [Theory]
    [InlineData(KXShaderRenderingMode.Transparent, -1, "Transparent", 5, 10, 0, false, true, 3000)]
    [InlineData(KXShaderRenderingMode.Transparent, 3100, "Transparent", 5, 10, 0, false, true, 3100)]
    [InlineData(KXShaderRenderingMode.Cutout, -1, "TransparentCutout", 1, 0, 1, true, false, 2450)]
    [InlineData(KXShaderRenderingMode.Cutout, 0, "TransparentCutout", 1, 0, 1, true, false, 0)]
    [InlineData(KXShaderRenderingMode.Opaque, 2100, "", 1, 0, 1, false, false, 2100)]
    [InlineData((KXShaderRenderingMode)7, 2200, "", 1, 0, 1, false, false, 2200)]
    public void RenderingModes(KXShaderRenderingMode mode, int queue, string tag, int src, int dst, int zWrite, bool alphaTest, bool alphaBlend, int expectedQueue)
    {
        // Both keywords and an old tag are set beforehand, so a mode must clear what it does not
        // use as well as set what it does. Opaque, for example, has to empty the tag and switch
        // both keywords off.
        var m = NewMaterial(KXShaderUtil.KEYWORD_ALPHA_TEST_ON, KXShaderUtil.KEYWORD_ALPHA_BLEND_ON);
        m.SetOverrideTag("RenderType", "Old");
        KXShaderUtil.SetupMaterialWithRenderingMode(m, mode, queue);
        Assert.Equal(tag, m.GetTag("RenderType"));
        Assert.Equal((src, dst, zWrite), (m.GetInt("_SrcBlend"), m.GetInt("_DstBlend"), m.GetInt("_ZWrite")));
        Assert.Equal(alphaTest, m.IsKeywordEnabled("_ALPHATEST_ON"));
        Assert.Equal(alphaBlend, m.IsKeywordEnabled("_ALPHABLEND_ON"));
        Assert.Equal(expectedQueue, m.RenderQueue);
    }

    [Fact]
    public void OpaqueWithoutAQueueHandsItBackToTheShader()
    {
        var m = NewMaterial();
        // Starting at 3000 shows that -1 with Opaque removes an earlier override, and the material
        // then reads the shader's queue again.
        m.RenderQueue = 3000;
        KXShaderUtil.SetupMaterialWithRenderingMode(m, KXShaderRenderingMode.Opaque, -1);
        Assert.Equal(m.Shader.RenderQueue, m.RenderQueue);
    }

    [Fact]
    public void ToggleGroupsAnswerOnlyWhileTheirKeywordIsOn()
    {
        Assert.Null(KXShaderUtil.SpecularPropertyGroup.GetEnabledSubNames(NewMaterial()));
        // A toggle group returns its whole list of names once its one keyword is on.
        Assert.Equal(new[] { "_SpecColor", "_Shininess" }, KXShaderUtil.SpecularPropertyGroup.GetEnabledSubNames(NewMaterial("_SPECULAR_ON")));
        Assert.Equal(new[] { "_Cutoff" }, KXShaderUtil.AlphaTestPropertyGroup.GetEnabledSubNames(NewMaterial("_ALPHATEST_ON")));
        Assert.Null(KXShaderUtil.FogPropertyGroup.GetEnabledSubNames(NewMaterial("_FOG_ON")));
    }

    [Fact]
    public void KeywordGroupsAnswerTheFirstEnabledVariantInOrder()
    {
        var decal = KXShaderUtil.DecalLayerPropertyGroup;
        // Layer 3 is enabled first, yet the names for layer 1 come back, so the group's order
        // decides and not the order of enabling.
        Assert.Equal(new[] { "_DecalTex1", "_DecalTex1UV2" }, decal.GetEnabledSubNames(NewMaterial("_DECAL_LAYER_3", "_DECAL_LAYER_1")));
        Assert.Equal(6, decal.GetEnabledSubNames(NewMaterial("_DECAL_LAYER_3"))!.Length);
        Assert.Null(decal.GetEnabledSubNames(NewMaterial()));
        Assert.Equal(7, KXShaderUtil.DiscolorPropertyGroup.GetEnabledSubNames(NewMaterial("_DISCOLOR_HUE_REPLACE"))!.Length);
        // A group with no variants has nothing to match and answers null even though the material
        // has a keyword on.
        Assert.Null(new KXKeywordPropertyGroup().GetEnabledSubNames(NewMaterial("_DECAL_LAYER_1")));
    }
}
