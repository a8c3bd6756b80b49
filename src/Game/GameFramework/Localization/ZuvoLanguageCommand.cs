using Gymnast.Core.Injection;

namespace Gymnast.GameFramework;

/// <summary>Switches to the language asked for and tells the views, unless it is the current one already.</summary>
public class ZuvoLanguageCommand : Command
{
#pragma warning disable IDE1006
    [Inject] public ZuvoLanguage languageType { get; set; }
    [Inject] public ZuvoLanguageUpdateSingal updateSignal { get; set; } = null!;
#pragma warning restore IDE1006

    public override void Execute()
    {
        if (languageType == ZuvoLanguageSetting.Language) return;
        ZuvoLanguageSetting.SetLanguage(languageType);
        updateSignal.Dispatch();
    }
}
