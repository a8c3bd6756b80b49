using Gymnast.Engine;

namespace Gymnast.Character;

/// <summary>What the appearance applier needs of a character: its face and the renderers of what it wears.</summary>
public interface IShapingRole : IZuvoMakeupFace
{
    /// <summary>Every renderer of every dress item the character wears, the body parts included.</summary>
    IEnumerable<Renderer> DressRenderers { get; }
}
