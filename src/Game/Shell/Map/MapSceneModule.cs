/*
 * Binds and releases what the map needs on top of the base scene module, in three pairs of
 * overrides for signals, data and submodules; each Bind has its Unbind in the matching Clean
 * method.
 */
using Gymnast.Contest;
using Gymnast.Performance;
using Gymnast.GameFramework;

namespace Gymnast.Shell;

/// <summary>A map module with the map's signals and data and the replay module; the scene table uses <see cref="GameMapModule"/>.</summary>
public class MapSceneModule : ZuvoSceneModuleBase
{
    public override void InitSignals()
    {
        base.InitSignals();
        Bind<RankPopupCloseSignal>();
    }

    public override void CleanSignals()
    {
        Unbind<RankPopupCloseSignal>();
        base.CleanSignals();
    }

    /// <summary>
    /// The two signals bound here live as long as the data, not as long as InitSignals' binding, so
    /// their release belongs in CleanDatas.
    /// </summary>
    public override void InitDatas()
    {
        base.InitDatas();
        Bind<ContestData>();
        Bind<GuideToEnterSceneSignal>();
        Bind<AchievementBtnSignal>();
    }

    public override void CleanDatas()
    {
        base.CleanDatas();
        Unbind<ContestData>();
        Unbind<GuideToEnterSceneSignal>();
        Unbind<AchievementBtnSignal>();
    }

    public override void InitSubModules()
    {
        BindSubModule<GameVideoModul>((string?)null, null);
        base.InitSubModules();
    }

    public override void CleanSubModules()
    {
        UnbindSubModule<GameVideoModul>(null);
        base.CleanSubModules();
    }
}
