namespace Gymnast.GameFramework;

/// <summary>The main controller's UI module: the two button signals every button of every scene shares.</summary>
public class ZuvoUIBasicModule : ZuvoModuleBase
{
    public override void InitSignals()
    {
        base.InitSignals();
        Bind<ZuvoUIButtonClickSignal>();
        Bind<ZuvoUIButtonTriggerClickSignal>();
    }

    public override void CleanSignals()
    {
        Unbind<ZuvoUIButtonClickSignal>();
        Unbind<ZuvoUIButtonTriggerClickSignal>();
        base.CleanSignals();
    }
}
