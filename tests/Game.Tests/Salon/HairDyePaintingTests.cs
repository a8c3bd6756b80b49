using Gymnast.Character;
using Gymnast.Engine;
using Gymnast.Salon;
using Gymnast.Game.Tests.Core;
using Gymnast.Game.Tests.GameFramework;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.Salon;

/// <summary>The pixel rule of dye painting and the two ways a dye reaches a hair material.</summary>
public sealed class HairDyePaintingTests
{
    private static HairPaintColorControl Control(int dye)
    {
        var control = new SceneObject("paint").AddComponent<HairPaintColorControl>();
        control.m_PaintingData = HairColorData.Instance.GetPaintData(dye);
        return control;
    }

    private static readonly Color32 Grey = new(127, 127, 127, 255);

    [Theory]
    // Dye 1 keeps the strand's colour: the overlay of the brush's grey (127) alone decides the channel.
    [InlineData(127, 126)]
    [InlineData(128, 128)]
    [InlineData(0, 0)]
    [InlineData(255, 255)]
    public void The_overlay_takes_its_branch_at_128(byte strand, byte painted)
    {
        _ = new CoreWorld();
        var c = Control(1).PaintPixel(default, 255, 255, Grey, new Color32(strand, strand, strand, 255));
        Assert.Equal((painted, painted, painted), (c.R, c.G, c.B));
    }

    [Theory]
    [InlineData(0, 200, 30, 30)]    // outside the mask: unchanged
    [InlineData(255, 0, 30, 30)]    // brush alpha zero: unchanged
    [InlineData(200, 200, 0, 200)]  // 200 × 2.31 clamps to full coverage at once, capped by the strand's alpha
    [InlineData(255, 50, 40, 155)]  // 50 × 2.31 = 115.5 → 115, added to the layer's 40
    public void Coverage_builds_from_the_sharpened_brush_up_to_the_strands_alpha(byte mask, byte brush, byte layerAlpha, byte expected)
    {
        _ = new CoreWorld();
        var layer = new Color32(9, 9, 9, layerAlpha);
        var c = Control(5).PaintPixel(layer, mask, brush, Grey, new Color32(90, 60, 40, 200));
        Assert.Equal(expected, c.A);
        if (mask == 0 || brush == 0) Assert.Equal(layer, c);
    }

    [Fact]
    public void A_strand_of_alpha_zero_never_shows_however_often_it_is_painted()
    {
        _ = new CoreWorld();
        var control = Control(12);
        var pixel = new Color32(0, 0, 0, 0);
        for (int i = 0; i < 20; i++) pixel = control.PaintPixel(pixel, 255, 255, Grey, new Color32(200, 150, 100, 0));
        Assert.Equal(0, pixel.A);
    }

    [Fact]
    public void A_dye_turns_the_strand_to_its_hue_keeping_light_and_dark()
    {
        _ = new CoreWorld();
        var control = Control(7); // hue 118: green
        var light = control.PaintPixel(default, 255, 255, Grey, new Color32(230, 190, 150, 255));
        var dark = control.PaintPixel(default, 255, 255, Grey, new Color32(90, 60, 40, 255));
        Assert.True(light.G > light.R && light.G > light.B, light.ToString());
        Assert.True(dark.G > dark.R && dark.G > dark.B, dark.ToString());
        Assert.True(light.G > dark.G);
    }

    [Theory]
    [InlineData(14)] // magenta: on the pale neutral strands a hue alone came out lilac
    [InlineData(7)]  // bright green
    [InlineData(11)] // deep blue
    [InlineData(21)] // black
    public void A_painted_dye_shows_its_swatch_on_the_salons_pale_strands(int dye)
    {
        _ = new CoreWorld();
        var painted = new List<Color>();
        // The salon's neutral strands: warm greys from mid to light, as the paint pattern is made.
        foreach (float v in new[] { 0.7f, 0.85f, 0.95f })
            painted.Add(Control(dye).PaintPixel(default, 255, 255, Grey, new Color(v, v * 0.86f, v * 0.7f, 1f)));
        Color.RGBToHSV(HairSalonContent.DyeSwatch(dye), out float hue, out float saturation, out float value);
        foreach (var c in painted)
        {
            Color.RGBToHSV(c, out float h, out float s, out float v);
            float apart = MathF.Abs(h - hue);
            if (saturation > 0.2f) Assert.True(MathF.Min(apart, 1 - apart) < 0.04f && s > saturation * 0.8f, $"{c} against the swatch's hue {hue} and saturation {saturation}");
            Assert.True(MathF.Abs(v - value) < 0.3f, $"{c} against the swatch's value {value}");
        }
    }

    [Fact]
    public void Dye_one_through_the_character_keeps_the_natural_colour_and_the_renderer_form_leaves_the_material()
    {
        _ = new FrameworkGame();
        var role = ZuvoRoot.GetInstance<ZuvoRoleControl>().CreateTempRole("zuvo", "Zuvo", null, false)!;
        role.Dress!.AddDressItem("hair_001_001", (Action<ZuvoDressItemModelSet?>?)null);
        var hair = role.Dress.GetDressItemsByCategory("hair").First().ItemRenderers!.First().Material;

        HairColorData.Instance.SetHairMaterial(role, 1);
        Assert.Equal(0f, hair.GetFloat("_ReplaceHue")); // hue 0 alone would have turned her hair red
        Assert.Equal(new Color(1, 0, 0, 1), hair.GetColor("_Hue"));
        HairColorData.Instance.SetHairMaterial(role, 10);
        Assert.Equal((1f, 2f), (hair.GetFloat("_ReplaceHue"), hair.GetFloat("_LightMax")));
        HairColorData.Instance.SetHairMaterial(role, 22); // no such dye: nothing changes
        Assert.Equal(1f, hair.GetFloat("_ReplaceHue"));

        var renderer = new SceneObject("wet hair").AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material(Shader.Lit);
        HairColorData.Instance.SetHairMaterial(renderer, HairColorData.Instance.GetPaintData(1));
        Assert.False(renderer.Material.HasProperty("_ReplaceHue"));
    }
}
