using Gymnast.GameFramework;

namespace Gymnast.Shell;

/// <summary>The module of the intro scene: binds the intro's lines for the scene's manager.</summary>
public class IntroSceneModule : ZuvoSceneModuleBase
{
    public override void InitDatas()
    {
        base.InitDatas();
        Bind<IntroData>();
    }

    public override void CleanDatas()
    {
        Unbind<IntroData>();
        base.CleanDatas();
    }
}
