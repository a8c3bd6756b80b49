using Gymnast.Publishing;

namespace Gymnast.GameFramework;

/// <summary>The game framework's class-wide state as a fresh process has it.</summary>
public static class ZuvoFrameworkState
{
    /// <summary>Forgets the main controller, a running switch, the cached context, the run-wide signals, the play flag, the audio facade with its switch, the tweens, the category selection and the language tables.</summary>
    public static void Reset()
    {
        ZuvoMainController.ResetStatics();
        ZuvoRoot.ResetStatics();
        ZuvoSignals.ResetStatics();
        ZuvoGlobalData.ResetStatics();
        ZuvoSceneSwitchControl.m_EnterSceneID = ZuvoSceneID.None;
        ZuvoAudio.ResetStatics();
        Tweening.Tween.ResetStatics();
        CategoryButtonBase.ResetStatics();
        ZuvoLocalization.ResetStatics();
        GameLocalization.ResetStatics();
        ZuvoLanguageSetting.ResetStatics();
        ZVEnum.ResetStatics();
    }
}
