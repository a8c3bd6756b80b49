using System.Numerics;

namespace Gymnast.Engine.RaylibBackend;

/// <summary>
/// Passes a material's properties to an effect shader's uniforms by name: floats as floats, colours and vectors as
/// vec4, textures as samplers. The material's own "_MainTex" is skipped, since the image being processed takes it.
/// </summary>
internal sealed class EffectUniformMapping : IMaterialPropertyVisitor
{
    private IEffectUniforms? target;

    /// <summary>Sets every property of <paramref name="material"/> on <paramref name="uniforms"/>.</summary>
    public void Apply(Material material, IEffectUniforms uniforms)
    {
        target = uniforms;
        try { material.VisitProperties(this); }
        finally { target = null; }
    }

    void IMaterialPropertyVisitor.Float(int id, float value) => target!.SetFloat(id, value);

    void IMaterialPropertyVisitor.Color(int id, Color value) => target!.SetVector(id, new Vector4(value.R, value.G, value.B, value.A));

    void IMaterialPropertyVisitor.Vector(int id, Vector4 value) => target!.SetVector(id, value);

    void IMaterialPropertyVisitor.Texture(int id, Texture? value)
    {
        if (id != Material.MainTexId) target!.SetTexture(id, value);
    }
}
