namespace Gymnast.Engine;

/// <summary>What playback does at the end of a clip. The values are the ones stored in saved animation steps.</summary>
public enum WrapMode
{
    /// <summary>Use the clip's (or the player's) own mode; Once when nothing says otherwise.</summary>
    Default = 0,
    /// <summary>Play to the end and stop.</summary>
    Once = 1,
    /// <summary>Another name of <see cref="Once"/>.</summary>
    Clamp = 1,
    /// <summary>Start again from the beginning at the end.</summary>
    Loop = 2,
    /// <summary>Run forwards, then backwards, and so on.</summary>
    PingPong = 4,
    /// <summary>Play to the end and hold the last pose, still playing.</summary>
    ClampForever = 8,
}
