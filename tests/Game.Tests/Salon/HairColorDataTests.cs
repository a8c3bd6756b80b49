using Gymnast.Engine;
using Gymnast.Salon;
using Gymnast.Game.Tests.Core;

namespace Gymnast.Game.Tests.Salon;

/// <summary>
/// Checks the dye table's rows and how a row is written to a hair material, by lookups and on a
/// bare renderer.
/// </summary>
public sealed class HairColorDataTests
{
    private readonly CoreWorld world = new();

    /// <summary>
    /// X of each correction is its limit and Z the amount added; Y is not compared.
    /// </summary>
    [Theory]
    [InlineData(4, 36f, 1.1f, -0.2f, 0.4f, -0.05f)]
    [InlineData(10, 214f, 0f, 0.1f, 2f, 3f)]
    [InlineData(21, 21f, 1.1f, 0.01f, 0.01f, -0.26f)]
    public void Dyes_carry_their_hue_and_corrections(int dye, float hue, float saturMin, float saturAdd, float lightMax, float lightAdd)
    {
        var row = HairColorData.Instance.GetPaintData(dye)!;
        Assert.Equal((dye, hue, saturMin, saturAdd, lightMax, lightAdd), (row.index, row.hue, row.saturationFix.X, row.saturationFix.Z, row.lightFix.X, row.lightFix.Z));
    }

    [Fact]
    public void A_dye_sets_the_hair_materials_shift_and_dye_one_or_none_leaves_it()
    {
        // 0 and 22 lie just outside the table, which answers null instead of throwing.
        Assert.Null(HairColorData.Instance.GetPaintData(0));
        Assert.Null(HairColorData.Instance.GetPaintData(22));
        var renderer = new SceneObject("hair").AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material(Shader.Lit);
        HairColorData.Instance.SetHairMaterial(renderer, HairColorData.Instance.GetPaintData(1));
        // Dye one writes nothing, so the property does not even exist on the material.
        Assert.False(renderer.Material.HasProperty("_Hue"));
        HairColorData.Instance.SetHairMaterial(renderer, HairColorData.Instance.GetPaintData(7)); // hue 118: green
        var hue = renderer.Material.GetColor("_Hue");
        // Hue 118 is just short of pure green at 120: red is (120 - 118) / 60 = 0.033, under the
        // 0.05 limit.
        Assert.True(hue.G == 1 && hue.R < 0.05f && hue.B < 0.05f, hue.ToString());
        Assert.Equal(0.1f, renderer.Material.GetFloat("_SaturAdd"));
    }
}
