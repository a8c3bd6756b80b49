using Gymnast.GameFramework;

namespace Gymnast.Contest;

/// <summary>Binds the camera blur's show and cancel signals while the contest scene is loaded.</summary>
public class BlurEffectModule : ZuvoModuleBase
{
    public override void InitSignals()
    {
        base.InitSignals();
        Bind<ShowCameraEffectSignal>();
        Bind<CancleCameraEffectSignal>();
    }

    public override void CleanSignals()
    {
        Unbind<ShowCameraEffectSignal>();
        Unbind<CancleCameraEffectSignal>();
        base.CleanSignals();
    }
}
