namespace Gymnast.Presentation;

/// <summary>Registers the presentation framework's own templates and sounds with the engine, before the first scene loads.</summary>
public static class PresentationRegistry
{
    public static void RegisterAll()
    {
        GenericDialogTemplate.Register();
        SettingsModalTemplate.Register();
        TransitionTemplates.Register();
        FrameworkSounds.Register();
    }
}
