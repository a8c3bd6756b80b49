/*
 * Ties the lifetime of the reward loop's types to this module: the Init overrides bind after their
 * base has run, and the Clean overrides unbind before it. Each type bound here has its Unbind in
 * the matching Clean method, so a new one needs both lines.
 */
using Gymnast.GameFramework;

namespace Gymnast.Game.Shell;

/// <summary>Binds the progress data and the signals of the reward loop for the whole run.</summary>
public class ProgressModule : ZuvoModuleBase
{
    public override void InitSignals()
    {
        base.InitSignals();
        Bind<GenerateStarSingal>();
        Bind<GoldFlyToScoreBarFinishSignal>();
        Bind<GoldScoreBarResetSignal>();
        Bind<FinishedStarCompleteSignal>();
    }

    public override void CleanSignals()
    {
        Unbind<GenerateStarSingal>();
        Unbind<GoldFlyToScoreBarFinishSignal>();
        Unbind<GoldScoreBarResetSignal>();
        Unbind<FinishedStarCompleteSignal>();
        base.CleanSignals();
    }

    public override void InitDatas()
    {
        base.InitDatas();
        Bind<ProgressData>();
    }

    public override void CleanDatas()
    {
        Unbind<ProgressData>();
        base.CleanDatas();
    }
}
