using System.Numerics;

namespace Gymnast.Util.Hierarchy;

/// <summary>A position with a translation to apply to it.</summary>
public sealed class TranslatedPosition
{
    private readonly Vector3 _position;
    private readonly Vector3 _translation;

    public TranslatedPosition(Vector3 position, Vector3 translation)
    {
        _position = position;
        _translation = translation;
    }

    public Vector3 Position => _position;

    public Vector3 Translation => _translation;

    /// <summary>The position moved by the translation.</summary>
    public Vector3 FinalPosition => _position + _translation;
}
