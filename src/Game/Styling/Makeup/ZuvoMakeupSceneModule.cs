using Gymnast.Character;
using Gymnast.GameFramework;

namespace Gymnast.Styling;

/// <summary>The base module of the scenes that paint makeup: the paint, stroke-end and clear signals for the scene's lifetime.</summary>
public class ZuvoMakeupSceneModule : ZuvoSceneModuleBase
{
    public override void InitSignals()
    {
        base.InitSignals();
        Bind<ZuvoMakeupPaintSignal>();
        Bind<ZuvoMakeupPaintEndSignal>();
        Bind<MakeupClearSignal>();
    }

    public override void CleanSignals()
    {
        Unbind<ZuvoMakeupPaintSignal>();
        Unbind<ZuvoMakeupPaintEndSignal>();
        Unbind<MakeupClearSignal>();
        base.CleanSignals();
    }
}
