using Gymnast.GameFramework;

namespace Gymnast.Shell;

/// <summary>The first-time-user module: puts the flow control on its own object and binds it for the run.</summary>
public class FTUEModule : ZuvoModuleBase
{
    public override void InitObjects()
    {
        base.InitObjects();
        BindValue(ZuvoLoad.GetOrAddComponent<FTUEControl>(SceneObject));
    }

    public override void CleanObjects()
    {
        Unbind<FTUEControl>();
        base.CleanObjects();
    }
}
