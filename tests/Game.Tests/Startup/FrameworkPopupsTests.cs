/*
 * Compares what Resources and GameApplication return for each path in FrameworkPopups.Paths, then
 * tries a path that has an alias but no template. Both tests create a CoreWorld first and read its
 * log to see whether a miss was reported.
 */
using Gymnast.Core;
using Gymnast.Engine;
using Gymnast.Game.Tests.Core;

namespace Gymnast.Game.Tests.Startup;

using Resources = Gymnast.Engine.Resources;

public sealed class FrameworkPopupsTests
{
    private const string Miss = "not found in framework paths";

    [Fact]
    public void EveryWindowTheGameOpensIsFoundInTheFrameworkFolderAsItsOwnTemplate()
    {
        var w = new CoreWorld();
        GameRegistry.RegisterAll(w.World);
        // These scenes register their windows when they are built.
        Gymnast.Performance.GymPopups.Register();
        Gymnast.Salon.NailPhotoPopup.Register();
        Gymnast.Styling.CoverShootScene.Register();

        // A path is listed when the plain load finds nothing, or when the framework load returns a
        // different object. Comparing references also catches an equal copy.
        var unanswered = FrameworkPopups.Paths
            .Where(path => Resources.Load<Template>(path) is not { } plain || !ReferenceEquals(plain, GameApplication.LoadFrameworkResource<Template>(path)))
            .ToList();

        Assert.Empty(unanswered);
        Assert.False(w.Logged(Miss));
    }

    [Fact]
    public void APathWithNoTemplateBehindItStaysAMissThatIsReported()
    {
        var w = new CoreWorld();
        Gymnast.Presentation.FrameworkTemplate.Alias("Popup/NeverBuilt");

        Assert.Null(GameApplication.LoadFrameworkResource<Template>("Popup/NeverBuilt"));
        Assert.True(w.Logged("resource Popup/NeverBuilt " + Miss));
    }
}
