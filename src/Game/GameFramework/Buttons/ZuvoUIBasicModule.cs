namespace Gymnast.GameFramework;

/// <summary>Stand-in for the UI module until the framework buttons land: it binds the shared button-click signal.</summary>
public class ZuvoUIBasicModule : ZuvoModuleBase
{
    public override void InitSignals()
    {
        base.InitSignals();
        Bind<ZuvoUIButtonClickSignal>();
    }

    public override void CleanSignals()
    {
        Unbind<ZuvoUIButtonClickSignal>();
        base.CleanSignals();
    }
}
