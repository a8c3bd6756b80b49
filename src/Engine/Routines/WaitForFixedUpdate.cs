namespace Gymnast.Engine;

/// <summary>Resumes right after the next fixed-update step.</summary>
public sealed class WaitForFixedUpdate
{
    /// <summary>A shared instance; the wait holds no state.</summary>
    public static readonly WaitForFixedUpdate Instance = new();
}
