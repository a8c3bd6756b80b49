/*
 * Holds the game assembly to its layer order by reflection. Each top-level type is given a layer
 * from its namespace, its references to other layers are listed as uses, and the tests compare
 * those uses with the order in Layers and the exceptions in Kept. The position in Layers is the
 * rank, so moving an entry changes which uses count as upward. Further tests check that each
 * namespace is known, that the tween library stays independent and that the exceptions themselves
 * point upward.
 */
using Gymnast.Core;

namespace Gymnast.Game.Tests.Architecture;

/// <summary>
/// The game's subsystems depend downward in the layer order, except for the few upward uses the game itself asks for.
/// The composition (wiring and start-up chain) sits above every layer; the tween library below none of them.
/// </summary>
public sealed class LayerTests
{
    /// <summary>The layers, lowest first, by the second part of their namespace.</summary>
    private static readonly string[] Layers =
    [
        "Core", "Util", "Data", "Presentation", "GameFramework", "Character", "Shell", "Styling", "Performance",
        "Contest", "Salon", "Online", "Publishing", "Debugging",
    ];

    /// <summary>
    /// Kept out of Layers, so it has no rank there; the tests name it wherever it needs a rule of
    /// its own.
    /// </summary>
    private const string Composition = "Composition";
    /// <summary>
    /// Also without a rank. A layer may use it freely, because the downward check only rejects
    /// targets that are Composition or a higher layer.
    /// </summary>
    private const string Tweening = "Tweening";

    /// <summary>The upward uses kept, each with the service of the higher layer that the lower one relies on.</summary>
    private static readonly (string From, string To, string Why)[] Kept =
    [
        ("Core", "Util", "the application object, logger, splash screen and settings records use the shared extensions, caches and capture utilities"),
        ("Core", "Data", "configuration assets are data trees, the settings records are configuration models, the ticker service reads the reward configuration"),
        ("Core", "Presentation", "the application object resolves the scene, asset, dialog, modality and back-button services; the entry switches scenes"),
        ("Core", "Online", "the service resolver knows the realtime multiplayer service; the ticker service counts against server time and live events"),
        ("Core", "Publishing", "the application object answers the publishing bridge's popup results and handles"),
        ("Util", "Presentation", "the object pool loads through the resource library; the scene camera is a view"),
        ("Data", "Presentation", "shop and reward buttons, the shop modal and the progress notices are views, modals and dialogs"),
        ("Data", "GameFramework", "the lockable item button reaches the ads control through the main controller and plays its chime; the shop modal reads its title from the localisation table"),
        ("Data", "Shell", "the lockable item button counts a visit's watched videos in the shell's global data"),
        ("Data", "Online", "models follow the sync signals, the database builds the sync upload, rewards and energy count against server time"),
        ("Data", "Publishing", "the lockable item button reads rewarded-video readiness and follows its status signal"),
        ("Data", "Debugging", "the lockable item button offers the debug skip-video popup"),
        ("Presentation", "GameFramework", "the game popup registry and popups open through the main controller with framework audio; templates read their captions from the localisation table"),
        ("Presentation", "Character", "the game asset pre-initialiser loads the character asset configuration"),
        ("Presentation", "Contest", "the game popup registry opens the world-ranking popup"),
        ("Presentation", "Publishing", "the back key goes to the publishing SDK first; scene changes leave crash breadcrumbs"),
        ("Presentation", "Debugging", "the resource log reads the debug switch"),
        ("GameFramework", "Shell", "the framework reads the shell's global data and records, and starts the game's start module"),
        ("GameFramework", "Publishing", "the main controller holds the ads control and plug-in manager; scene switches show interstitials"),
        ("GameFramework", "Debugging", "the main controller and safe area read the debug switches and show the FPS counter"),
        ("Character", "Shell", "the dress, cloth colliders, appearance records and demos read the shell's global data and role records"),
        ("Character", "Styling", "appearance records apply the makeup scene's choices"),
        ("Character", "Contest", "appearance records apply the country's colours"),
        ("Character", "Salon", "appearance records apply the hair salon's dyes"),
        ("Shell", "Styling", "the scene table and stories enter the styling scenes"),
        ("Shell", "Performance", "the scene table, map and stories enter the gym and replay performances"),
        ("Shell", "Contest", "the global data, map and stories follow the contest, ranking, skills and achievements"),
        ("Shell", "Salon", "the scene table enters the salon scenes"),
        ("Shell", "Publishing", "scenes and stories log analytics, show ads, rate-us and the age gate"),
        ("Shell", "Debugging", "the start module adds the GM module in debug store mode; the map hears the GM push signal"),
        ("Styling", "Contest", "the dress-up and profile read the country and the game centre record"),
        ("Styling", "Publishing", "the profile and role popups log analytics"),
        ("Performance", "Contest", "the gym and routines score skills, stars and ranks"),
        ("Performance", "Online", "the music choice checks the network"),
        ("Performance", "Publishing", "routines and replays log analytics and show rewarded videos"),
        ("Performance", "Debugging", "the gym hears the GM push signal"),
        ("Contest", "Online", "a match checks the network"),
        ("Contest", "Publishing", "contests log analytics, ask for a rating and report to game services"),
        ("Salon", "Publishing", "the nail salon logs analytics"),
        ("Online", "Publishing", "social sign-in and match analytics go through the publishing bridge"),
        ("Publishing", "Debugging", "the analytics facade reads the analytics-log switch"),
    ];

    /// <summary>
    /// Takes the second part of the namespace and ignores anything deeper, so a type in
    /// Gymnast.Core.Settings belongs to "Core". The result is null for a type without a namespace,
    /// one directly in Gymnast, or one under another root such as System.
    /// </summary>
    private static string? LayerOf(Type type)
    {
        var parts = (type.Namespace ?? "").Split('.');
        return parts is ["Gymnast", var layer, ..] ? layer : null;
    }

    /// <summary>
    /// Yields one entry for each reference that crosses from one layer to another, so the same pair
    /// of layers can come up many times with different types. Uses within a layer and uses of types
    /// outside Gymnast are dropped. Composition and Tweening are reported like layers, and the
    /// callers filter them as they need.
    /// </summary>
    private static IEnumerable<(string From, string To, string Use)> Uses()
    {
        // GameApplication serves only to find the game's assembly.
        foreach (var type in typeof(GameApplication).Assembly.GetTypes().Where(static t => !t.IsNested))
        {
            if (LayerOf(type) is not { } from) continue;
            foreach (var used in TypeReferences.Of(type))
                if (LayerOf(used) is { } to && to != from)
                    yield return (from, to, $"{type.FullName} uses {used.FullName}");
        }
    }

    [Fact]
    public void EveryNamespaceIsALayerTheCompositionOrTheTweenLibrary()
    {
        // A type directly in Gymnast has no layer, so its namespace stands in and is reported as
        // unknown. The prefix is tested with its dot, so a root that merely begins with the same
        // letters is not examined. A new subsystem fails here until it is given a place in Layers.
        var unknown = typeof(GameApplication).Assembly.GetTypes()
            .Where(static t => !t.IsNested && t.Namespace is { } n && (n == "Gymnast" || n.StartsWith("Gymnast.", StringComparison.Ordinal)))
            .Select(static t => LayerOf(t) ?? t.Namespace!)
            .Where(static l => !Layers.Contains(l) && l is not Composition and not Tweening)
            .Distinct();
        Assert.Empty(unknown);
    }

    [Fact]
    public void SubsystemsDependDownwardExceptTheKeptUses()
    {
        // Uses by Composition and Tweening fall out at the first filter, since neither is in
        // Layers. For the rest, using Composition is wrong without exception, and using a higher
        // layer is wrong unless that exact pair is in Kept. For example, Data to Util goes from
        // index 2 to 1 and passes, while Util to Data goes up and fails, because Kept has no such
        // pair.
        var wrong = Uses()
            .Where(static u => Layers.Contains(u.From))
            .Where(static u => u.To == Composition
                               || (Layers.Contains(u.To) && Array.IndexOf(Layers, u.To) > Array.IndexOf(Layers, u.From)
                                   && !Kept.Any(k => k.From == u.From && k.To == u.To)))
            .Select(static u => $"{u.From} -> {u.To}: {u.Use}")
            .Order()
            .ToList();
        // The message lists each offending pair with the two types involved, in sorted order, so
        // the reference to remove can be found from the failure alone.
        Assert.True(wrong.Count == 0, "Upward uses that are not kept:\n" + string.Join("\n", wrong));
    }

    [Fact]
    public void TheTweenLibraryUsesNoLayer()
    {
        // Uses already leaves out references inside the library, so whatever remains reaches a
        // layer or the composition, and both are refused.
        var wrong = Uses().Where(static u => u.From == Tweening).Select(static u => u.Use).ToList();
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Fact]
    public void EveryKeptUseGoesUpward()
    {
        // An exception is only meaningful when its target ranks above its source, as with Core at
        // 0 and Util at 1. After Layers is reordered, a pair that now points downward shows up
        // here and should leave Kept. A target missing from Layers has index -1 and is reported as
        // well.
        var notUpward = Kept.Where(static k => Array.IndexOf(Layers, k.To) <= Array.IndexOf(Layers, k.From)).ToList();
        Assert.Empty(notUpward);
    }
}
