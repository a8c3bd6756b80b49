using Gymnast.GameFramework;

namespace Gymnast.Game.Shell;

/// <summary>The map scene's module: the map's signals and the sub-menu data, for whichever map form the scene carries.</summary>
public class GameMapModule : ZuvoSceneModuleBase
{
    public override void InitSignals()
    {
        base.InitSignals();
        Bind<GameMapEnterFuncsSignal>();
        Bind<GuideToEnterSceneSignal>();
        Bind<RankPopupCloseSignal>();
    }

    public override void CleanSignals()
    {
        Unbind<RankPopupCloseSignal>();
        Unbind<GuideToEnterSceneSignal>();
        Unbind<GameMapEnterFuncsSignal>();
        base.CleanSignals();
    }

    public override void InitDatas()
    {
        base.InitDatas();
        Bind<GameMapData>();
    }

    public override void CleanDatas()
    {
        Unbind<GameMapData>();
        base.CleanDatas();
    }

    // The performance replay lives while the map is loaded: the gallery and the ranking play through it.
    public override void InitSubModules()
    {
        BindSubModule<Performance.GameVideoModul>((string?)null, null);
        base.InitSubModules();
    }

    public override void CleanSubModules()
    {
        UnbindSubModule<Performance.GameVideoModul>(null);
        base.CleanSubModules();
    }
}
