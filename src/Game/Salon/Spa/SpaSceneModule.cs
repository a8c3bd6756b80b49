using Gymnast.GameFramework;

namespace Gymnast.Salon;

/// <summary>The module of the spa scene: the spa's two signals, one of each for the visit; the switch in waits for her face.</summary>
public class SpaSceneModule : ZuvoSceneModuleBase
{
    public override void InitDatas()
    {
        base.InitDatas();
        // A switch into the spa waits for her face to be set up, so that it happens under the loading screen.
        if (ZuvoMainController.Instance?.StartModule?.GetSceneModuleData(ZuvoSceneID.Spa) is { } entry) entry.waitInit = true;
        Bind<SpaNextSignal>().ToSingleton();
        Bind<SpaCategorySignal>().ToSingleton();
    }

    public override void CleanDatas()
    {
        Unbind<SpaNextSignal>();
        Unbind<SpaCategorySignal>();
        base.CleanDatas();
    }
}
