namespace Gymnast.Online;

/// <summary>A game-services module that stands in for the SDK's (tools and tests); without one the SDK's module is used.</summary>
public static class SocialModules
{
    /// <summary>The module to use instead of the SDK's, or null.</summary>
    public static ISocialModule? Current { get; set; }

    /// <summary>Forgets the module (tests).</summary>
    public static void Reset() => Current = null;
}
