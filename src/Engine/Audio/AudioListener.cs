namespace Gymnast.Engine;

/// <summary>
/// Marks the object the player hears from (usually the main camera). Sound here is not placed in space, so the
/// listener changes nothing that is heard; it exists so that cameras can carry one and copies can switch theirs off.
/// </summary>
public sealed class AudioListener : Behaviour
{
}
