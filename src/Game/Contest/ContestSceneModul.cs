using Gymnast.GameFramework;

namespace Gymnast.Contest;

/// <summary>The contest scene's module: the scene's signals and a fresh contest data for each visit, and the camera blur.</summary>
public class ContestSceneModul : ZuvoSceneModuleBase
{
    public override void InitSignals()
    {
        base.InitSignals();
        Bind<ContestStepControlSignal>();
        Bind<GameDanceSkillItemBtnClickSignal>();
        Bind<GameTalkDialogCloseSignal>();
        Bind<GameSelectTournamentSignal>();
        // The first-time flow picks a tournament card for the player through this one.
        Bind<SelectTournamentItemSingal>();
    }

    public override void CleanSignals()
    {
        base.CleanSignals();
        Unbind<ContestStepControlSignal>();
        Unbind<GameDanceSkillItemBtnClickSignal>();
        Unbind<GameTalkDialogCloseSignal>();
        Unbind<GameSelectTournamentSignal>();
        Unbind<SelectTournamentItemSingal>();
    }

    public override void InitDatas()
    {
        base.InitDatas();
        Bind<ContestData>();
    }

    public override void CleanDatas()
    {
        base.CleanDatas();
        Unbind<ContestData>();
    }

    public override void InitSubModules()
    {
        ZuvoMainController.Instance?.AddModule<BlurEffectModule>((string?)null, null);
        base.InitSubModules();
    }

    public override void CleanSubModules()
    {
        ZuvoMainController.Instance?.RemoveModule<BlurEffectModule>(null);
        base.CleanSubModules();
    }
}
