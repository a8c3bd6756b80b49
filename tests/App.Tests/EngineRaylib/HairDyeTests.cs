/*
 * Checks how HairDye.Of turns material properties into an optional dye. Hair builds a material
 * with a full set of dye properties, and the tests vary the replace switch, leave out the hue, or
 * add a swatch colour and a texture whose brightness is averaged.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.RaylibBackend;

namespace Gymnast.App.Tests.EngineRaylib;

public class HairDyeTests
{
    /// <summary>
    /// The saturation and light values all differ, so a swapped property would show up in the
    /// packed vectors. Null leaves _ReplaceHue unset, which must act like 1.
    /// </summary>
    private static Material Hair(float? replaceHue)
    {
        var m = new Material(Shader.Find(Shader.Lit)!);
        m.SetColor("_Hue", new Color(0, 1, 0, 1));
        m.SetFloat("_SaturMin", 1.1f);
        m.SetFloat("_SaturRatio", 0.06f);
        m.SetFloat("_SaturAdd", 0.01f);
        m.SetFloat("_LightMax", 0.9f);
        m.SetFloat("_LightRatio", 0.5f);
        m.SetFloat("_LightAdd", 0.1f);
        if (replaceHue is { } r) m.SetFloat("_ReplaceHue", r);
        return m;
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)] // a dye that keeps the texture's colours: its hue 0 must not turn her hair red
    [InlineData(null, true)]
    public void A_material_is_dyed_by_its_hue_unless_it_says_to_keep_its_own_colours(float? replaceHue, bool dyed)
    {
        var dye = HairDye.Of(Hair(replaceHue));
        Assert.Equal(dyed, dye.HasValue);
        if (dye is not { } d) return;
        Assert.Equal(new Vector4(0, 1, 0, 1), d.Hue);
        // Packed in the order minimum, ratio, add; Light below uses maximum, ratio, add.
        Assert.Equal(new Vector3(1.1f, 0.06f, 0.01f), d.Saturation);
        Assert.Equal(new Vector3(0.9f, 0.5f, 0.1f), d.Light);
    }

    [Fact]
    public void A_material_without_a_hue_is_not_dyed() => Assert.Null(HairDye.Of(new Material(Shader.Find(Shader.Lit)!)));

    [Fact]
    public void A_swatch_dye_brings_its_colour_and_the_brightness_of_the_strands_it_shades_by()
    {
        var hair = Hair(1f);
        hair.SetColor("_DyeColor", new Color(0.8f, 0.1f, 0.9f, 1f));
        var texture = new Texture2D(2, 1);
        // A light strand, a dark one, and nothing else: the mean is theirs.
        texture.SetPixels32([new Color32(200, 200, 200, 255), new Color32(100, 100, 100, 255)]);
        texture.Apply();
        hair.MainTexture = texture;

        var dye = HairDye.Of(hair)!.Value;
        Assert.Equal(new Vector4(0.8f, 0.1f, 0.9f, 1f), dye.Colour);
        // The mean of 200 and 100 is 150, or about 0.588 on the 0 to 1 scale.
        Assert.Equal(150f / 255f, dye.Mean, 3);

        texture.SetPixels32([new Color32(50, 50, 50, 255), new Color32(50, 50, 50, 0)]); // a see-through texel counts for nothing
        texture.Apply();
        // The same texture object was already measured at 150, so this also requires the mean to
        // follow changed pixels: 50 / 255 is about 0.196.
        Assert.Equal(50f / 255f, HairDye.Of(hair)!.Value.Mean, 3);
    }
}
