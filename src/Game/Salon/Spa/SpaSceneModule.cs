using Gymnast.GameFramework;

namespace Gymnast.Salon;

/// <summary>The module of the spa scene: the spa's two signals, one of each for the visit.</summary>
public class SpaSceneModule : ZuvoSceneModuleBase
{
    public override void InitDatas()
    {
        base.InitDatas();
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
