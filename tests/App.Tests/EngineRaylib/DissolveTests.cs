/*
 * Checks how Dissolve.Of turns a material into the values used to draw a dissolve, or into null
 * when the material is not dissolved. The tests set shader properties by name and read back the
 * resulting fields. Whether a material dissolves depends on its shader, not on its having a
 * cutoff.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.RaylibBackend;

namespace Gymnast.App.Tests.EngineRaylib;

public class DissolveTests
{
    [Theory]
    [InlineData(0.4f, 0f, 0.4f, false)]
    [InlineData(0.7f, 1f, 0.7f, true)]
    [InlineData(1.6f, 0f, 1f, false)] // a tween that overshoots still leaves the item wholly gone, not half back
    [InlineData(-0.2f, 1f, 0f, true)]
    public void The_threshold_and_its_side_reach_the_draw(float cutoff, float revert, float drawn, bool reverted)
    {
        // Only the cutoff and the side are set, so the remaining fields must come out as the
        // defaults. The cutoff is held to 0..1: 1.6 is drawn as 1 and -0.2 as 0.
        var m = new Material(Shader.Find(Shader.Dissolve));
        m.SetFloat("_Cutoff", cutoff);
        m.SetFloat("_Revert", revert);
        var d = Dissolve.Of(m);
        Assert.NotNull(d);
        Assert.Equal(drawn, d.Value.Cutoff);
        Assert.Equal(reverted, d.Value.Revert);
        Assert.Equal(Dissolve.DefaultEdge, d.Value.EdgeColor);
        Assert.Equal(Dissolve.DefaultEdgeWidth, d.Value.EdgeWidth);
        Assert.Equal(Dissolve.DefaultNoiseScale, d.Value.NoiseScale);
        Assert.True(d.Value.Lit);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_shader_of_another_name_dissolves_only_when_defined_to_be_drawn_as_the_dissolve(bool definedAsDissolve)
    {
        // The flag becomes part of the name, giving "Art/Fade True" and "Art/Fade False", so the
        // shader defined by one case is not the one looked up by the other.
        string name = "Art/Fade " + definedAsDissolve;
        var shader = definedAsDissolve ? Shader.Define(name, Shader.Dissolve, Shader.GeometryQueue, BlendMode.Opaque, "_Cutoff") : Shader.Find(name);
        Assert.Equal(definedAsDissolve, Dissolve.Of(new Material(shader)) is not null);
    }

    [Fact]
    public void A_material_may_set_its_own_rim_and_noise()
    {
        var m = new Material(Shader.Find(Shader.Dissolve));
        m.SetColor("_EdgeColor", new Color(0.2f, 0.6f, 1f, 1f));
        m.SetFloat("_EdgeWidth", 0.2f);
        m.SetFloat("_NoiseScale", 4f);
        // The property is the inverse of the field: 1 here gives Lit false, while a material that
        // leaves it unset is lit.
        m.SetFloat("_Unlit", 1f);
        var d = Dissolve.Of(m)!.Value;
        Assert.False(d.Lit);
        Assert.Equal(new Vector4(0.2f, 0.6f, 1f, 1f), d.EdgeColor);
        Assert.Equal(0.2f, d.EdgeWidth);
        Assert.Equal(4f, d.NoiseScale);
    }

    [Fact]
    public void An_alpha_tested_material_with_a_cutoff_is_not_dissolved()
    {
        // The lit shader also uses _Cutoff, for alpha testing, so that property alone must not
        // start a dissolve.
        var m = new Material(Shader.Find(Shader.Lit));
        m.EnableKeyword("_ALPHATEST_ON");
        m.SetFloat("_Cutoff", 0.5f);
        Assert.Null(Dissolve.Of(m));
    }
}
