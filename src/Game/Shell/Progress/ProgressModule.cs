/*
 * Ties the lifetime of the reward loop's signals and of ProgressData to the module's init and
 * clean calls. Views such as the gold bar and the star progress bar receive these signals by
 * injection.
 */
using Gymnast.GameFramework;

namespace Gymnast.Shell;

/// <summary>Binds the progress data and the signals of the reward loop for the whole run.</summary>
public class ProgressModule : ZuvoModuleBase
{
    public override void InitSignals()
    {
        base.InitSignals();
        Bind<GoldScoreBarResetSignal>();
        Bind<GenerateStarSingal>();
        Bind<GoldFlyToScoreBarFinishSignal>();
        Bind<EndSceneSignal>();
        Bind<FinishedStarCompleteSignal>();
        Bind<ProgressBarSignal>();
    }

    /// <summary>
    /// Mirrors InitSignals: a signal bound there needs its Unbind here, just as InitDatas and
    /// CleanDatas pair up.
    /// </summary>
    public override void CleanSignals()
    {
        base.CleanSignals();
        Unbind<GoldScoreBarResetSignal>();
        Unbind<GenerateStarSingal>();
        Unbind<GoldFlyToScoreBarFinishSignal>();
        Unbind<EndSceneSignal>();
        Unbind<FinishedStarCompleteSignal>();
        Unbind<ProgressBarSignal>();
    }

    public override void InitDatas()
    {
        base.InitDatas();
        Bind<ProgressData>();
    }

    public override void CleanDatas()
    {
        base.CleanDatas();
        Unbind<ProgressData>();
    }
}
