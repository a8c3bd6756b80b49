using Gymnast.Engine;

namespace Gymnast.Character;

/// <summary>The parts of a character's face that makeup reaches; the role body answers them.</summary>
public interface IZuvoMakeupFace
{
    SceneObject? HeadObject { get; }
    SceneObject? EyelashObject { get; }
    SceneObject? EyebrowObject { get; }
    SceneObject? EyeballObject { get; }
}
