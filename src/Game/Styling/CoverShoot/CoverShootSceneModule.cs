/*
 * Binds the cover-shoot signals as singletons when the scene's signals are set up and unbinds the
 * same types on clean-up. The two lists mirror each other, so a signal added to InitSignals needs
 * its matching line in CleanSignals.
 */
using Gymnast.GameFramework;

namespace Gymnast.Styling;

/// <summary>The module of the cover-shoot scene: its five signals, for the scene's lifetime.</summary>
public class CoverShootSceneModule : ZuvoSceneModuleBase
{
    public override void InitSignals()
    {
        base.InitSignals();
        Bind<CSCoverShowSingal>().ToSingleton();
        Bind<CSStartSelectedSingal>().ToSingleton();
        Bind<CSRetrySingal>().ToSingleton();
        Bind<CSCreateStarSignal>().ToSingleton();
        Bind<CSShootBackgroundApearSignal>().ToSingleton();
    }

    public override void CleanSignals()
    {
        base.CleanSignals();
        Unbind<CSCoverShowSingal>();
        Unbind<CSStartSelectedSingal>();
        Unbind<CSRetrySingal>();
        Unbind<CSCreateStarSignal>();
        Unbind<CSShootBackgroundApearSignal>();
    }
}
