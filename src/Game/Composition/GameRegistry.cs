using Gymnast.Core;
using Gymnast.Debugging;
using Gymnast.Engine;
using Gymnast.Shell;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Composition;

/// <summary>The game's scenes and templates, registered with the engine before the first scene loads.</summary>
public static class GameRegistry
{
    public const string StartupScene = "Startup";
    public const string InitialiserScene = "Init";
    /// <summary>The scene the application opens: the first of the scene table.</summary>
    public static string OpeningScene => GameSceneTable.FirstScene;

    /// <summary>Registers scene 0 (start-up), scene 1 (the application entry), the scenes of the scene table with "Empty", and the framework templates.</summary>
    public static void RegisterAll(World world)
    {
        world.Scenes.Register(StartupScene, 0, GameStartup.Build);
        world.Scenes.Register(InitialiserScene, GameStartup.InitialiserSceneIndex, _ =>
        {
            var entry = new SceneObject("GameInitializer");
            entry.SetActive(false);
            entry.AddComponent<GameAssetPreInitSample>();
            entry.AddComponent<GameInitializer>().openingScene = OpeningScene;
            entry.SetActive(true);
        });
        GameScenes.Register(world);
        Resources.RegisterTemplate(GameApplication.FrameworkFolder + "/" + GameApplication.ApplicationTemplateName, ApplicationTemplate.Build);
        ZuvoMainControllerTemplate.Register();
        Resources.RegisterTemplate(ZuvoMainController.StartModuleTemplate, () => new SceneObject(ZuvoMainController.StartModuleTemplate));
        SceneTransitionTemplate.Register();
        Resources.RegisterTemplate(InitCommand.DebugCanvasTemplate, DebugCanvas.Build);
        TestSuiteTemplates.Register();
        GameDebugCanvas.Register();
        ExampleShopModalTemplate.Register();
        GameDebugSkipRVPopup.Register();
        Presentation.PresentationRegistry.RegisterAll(world);
        Data.EconomyRegistry.RegisterAll();
        Styling.StylingRegistry.RegisterAll();
        ShellRegistry.RegisterAll();
        Contest.CountryPopupTemplates.Register();
        Contest.ContestPopupTemplates.Register();
        Contest.TeamLookFigures.DyeColour = static dye => Salon.HairColorData.Instance.GetPaintData(dye) is null ? null : Salon.HairColorData.Instance.ParticleColor(dye);
        Contest.RankPopupTemplates.Register();
        Performance.PerformanceRegistry.RegisterAll(world);
        AudioAssets.RegisterClipFiles(System.IO.Path.Combine(Resources.AssetsRoot, "Sounds"));
        FrameworkDemo.Register(world);
        Publishing.PublishingRegistry.RegisterAll();
        RegisterCharacterContent();
        Character.CharacterDemo.Register(world);
        Character.MakeupDemo.Register(world);
        Styling.PhotoEditorScene.Register(world);
        FrameworkPopups.Register();
    }

    /// <summary>
    /// The characters' textures, models, clips and animator controllers from the assets folder, by their paths there.
    /// Textures go first: the models' materials name them.
    /// </summary>
    public static void RegisterCharacterContent()
    {
        TextureAssets.RegisterTextureFiles(Engine.Resources.AssetsRoot);
        ModelAssets.RegisterModelFiles(Engine.Resources.AssetsRoot);
        Performance.PropTemplates.RigRibbonModels(); // the ribbons' bands swing on their models' joints
        AnimationAssets.RegisterFiles(Engine.Resources.AssetsRoot);
        Character.ZuvoRoleShadowTemplate.Register();
    }
}
