using Gymnast.GameFramework;

namespace Gymnast.Shell;

/// <summary>The templates of the map hub and the framework toolkit, registered with the engine at start.</summary>
public static class ShellRegistry
{
    public static void RegisterAll()
    {
        SimpleAlertViewTemplate.Register();
        ZVGuideTemplate.Register();
        MapPopupTemplates.Register();
        CharacterImageGraberTemplate.Register();
        MapButtonAnimators.Register();
        ZuvoSkinnedMeshEffectTemplate.Register();
        Engine.Resources.RegisterTemplate(GameMapSceneManager.StarTemplate, HouseMapScene.BuildStar);
        HouseMapScene.ResetStatics();
        FinishedStarTemplate.Register();
        Engine.Resources.RegisterTemplate(GameGenerateStarView.CoinTemplate, ActivityRewardKit.BuildCoin);
        StoryDialogTemplates.Register();
        EventTipsTemplate.Register();
    }
}
