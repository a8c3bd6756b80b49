using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>Registers the presentation framework's own templates, sounds and debug scene with the engine, before the first scene loads.</summary>
public static class PresentationRegistry
{
    public static void RegisterAll(World world)
    {
        PresentationDemo.Register(world);
        GenericDialogTemplate.Register();
        SettingsModalTemplate.Register();
        TransitionTemplates.Register();
        FrameworkSounds.Register();
        Publishing.OnSceneUnloadCrashToolsTemplate.Register();
    }
}
