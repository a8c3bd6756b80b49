using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.RaylibBackend;

namespace Gymnast.App.Tests.EngineRaylib;

public class HairDyeTests
{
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
        Assert.Equal(new Vector3(1.1f, 0.06f, 0.01f), d.Saturation);
        Assert.Equal(new Vector3(0.9f, 0.5f, 0.1f), d.Light);
    }

    [Fact]
    public void A_material_without_a_hue_is_not_dyed() => Assert.Null(HairDye.Of(new Material(Shader.Find(Shader.Lit)!)));
}
