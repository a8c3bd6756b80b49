using Gymnast.GameFramework;

namespace Gymnast.Performance;

/// <summary>The module of the gym scene: it binds the scene's shared gym data for the scene's lifetime.</summary>
public class GymSceneModule : ZuvoSceneModuleBase
{
    public override void InitDatas()
    {
        Bind<GymData>().ToSingleton();
        base.InitDatas();
    }

    public override void CleanDatas()
    {
        Unbind<GymData>();
        base.CleanDatas();
    }
}
