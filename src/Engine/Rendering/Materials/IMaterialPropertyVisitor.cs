using System.Numerics;

namespace Gymnast.Engine;

/// <summary>Receives the properties set on a material, one call each, so a backend can pass them to its shaders by name.</summary>
internal interface IMaterialPropertyVisitor
{
    void Float(int id, float value);
    void Color(int id, Color value);
    void Vector(int id, Vector4 value);

    /// <summary>A texture property; null when it is unset or its texture is destroyed.</summary>
    void Texture(int id, Texture? value);
}
