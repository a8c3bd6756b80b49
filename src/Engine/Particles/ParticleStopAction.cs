namespace Gymnast.Engine;

/// <summary>What happens to the object once its system has stopped and the last particle has died.</summary>
public enum ParticleStopAction
{
    None,
    /// <summary>The object is deactivated.</summary>
    Disable,
    /// <summary>The object is destroyed.</summary>
    Destroy,
}
