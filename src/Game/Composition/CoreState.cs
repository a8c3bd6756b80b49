using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Data;

namespace Gymnast.Composition;

/// <summary>The application core's class-wide state as a fresh process has it.</summary>
public static class CoreState
{
    /// <summary>
    /// Forgets the logger's modules and provider, the application object, the contexts, the routine factory, the
    /// cached settings records, the device store, the rewarded-video releases, the game framework's class-wide state,
    /// the publishing layer and which popups show. For tests, and for a host that
    /// starts the game more than once in one process: without it the second start would meet the first one's
    /// application object.
    /// </summary>
    public static void Reset()
    {
        CoreLogger.Reset();
        GameApplication.ResetStatics();
        Context.ResetAll();
        CoroutineFactory.ResetInstance();
        MireloSettingsData.ResetInstance();
        GlobalSettingData.ResetInstance();
        DeviceSettings.Reset();
        ButtonStateData.ResetInstance();
        GameFramework.ZuvoFrameworkState.Reset();
        ConnectionOverride.Reset();
        Online.NetworkCheck.ResetStatics();
        Shell.GameGlobalData.ResetSceneEntry();
        Shell.FTUEState.Reset();
        Shell.GameStartup.ResetStatics();
        Contest.GameCenterData.ResetStatics();
        Publishing.PublishingState.Reset();
        Salon.SpaData.ResetStatics();
        Salon.NailItemCatalogue.ResetStatics();
        Performance.RibbonCatalogue.ResetStatics();
        Contest.TrophyCatalogue.ResetStatics();
        Contest.StageCatalogue.ResetStatics();
        Character.MakeupCatalogue.ResetStatics();
        Presentation.GamePopupManager.ResetStatics();
    }
}
