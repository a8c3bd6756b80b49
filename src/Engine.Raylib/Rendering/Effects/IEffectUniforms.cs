using System.Numerics;

namespace Gymnast.Engine.RaylibBackend;

/// <summary>The uniforms of an effect's shader, set by material property id.</summary>
internal interface IEffectUniforms
{
    void SetFloat(int id, float value);
    void SetVector(int id, Vector4 value);

    /// <summary>Binds a texture to the sampler of that name; null binds plain white.</summary>
    void SetTexture(int id, Texture? value);
}
