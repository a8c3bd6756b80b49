using Gymnast.Engine;

namespace Gymnast.Character;

/// <summary>What the appearance applier needs of a character: its face and the renderers of what it wears.</summary>
public interface IShapingRole : IZuvoMakeupFace
{
    /// <summary>The eyeliner along her lash line, which grows and shrinks with her eyes; none by default.</summary>
    SceneObject? EyelineObject => null;

    /// <summary>Every renderer of every dress item the character wears, the body parts included.</summary>
    IEnumerable<Renderer> DressRenderers { get; }
}
