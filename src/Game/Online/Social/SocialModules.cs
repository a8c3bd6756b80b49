namespace Gymnast.Online;

/// <summary>Where the publishing layer puts its game-services module once its SDK has one; none on the desktop.</summary>
public static class SocialModules
{
    /// <summary>The module of the running SDK, or null when it has none.</summary>
    public static ISocialModule? Current { get; set; }

    /// <summary>Forgets the module (tests).</summary>
    public static void Reset() => Current = null;
}
