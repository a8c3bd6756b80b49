namespace Gymnast.GameFramework;

/// <summary>Binds the language signals and the command that switches the language at run time.</summary>
public class ZuvoLocalizationModule : ZuvoModuleBase
{
    public override void InitSignals()
    {
        base.InitSignals();
        Bind<ZuvoLanguageSetSingal>();
        Bind<ZuvoLanguageUpdateSingal>();
        BindCommand<ZuvoLanguageSetSingal, ZuvoLanguageCommand>();
    }

    public override void CleanSignals()
    {
        Unbind<ZuvoLanguageSetSingal>();
        Unbind<ZuvoLanguageUpdateSingal>();
        base.CleanSignals();
    }
}
