using Gymnast.GameFramework;

namespace Gymnast.Salon;

/// <summary>The module of the hair-salon scene: binds the salon's three signals for the visit.</summary>
public class HairsalonSceneModule : ZuvoSceneModuleBase
{
    public override void InitSignals()
    {
        base.InitSignals();
        Bind<HairSalonToNextStepSignal>().ToSingleton();
        Bind<HairSalonPlayCompletePSSignal>().ToSingleton();
        Bind<HairSalonSwitchAnimationSignal>().ToSingleton();
    }

    public override void CleanSignals()
    {
        base.CleanSignals();
        Unbind<HairSalonToNextStepSignal>();
        Unbind<HairSalonPlayCompletePSSignal>();
        Unbind<HairSalonSwitchAnimationSignal>();
    }
}
