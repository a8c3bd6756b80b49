namespace Gymnast.Styling;

/// <summary>The styling scenes' templates that other scenes open too (the map's profile card and the name popup), registered at start.</summary>
public static class StylingRegistry
{
    public static void RegisterAll()
    {
        ProfilePopupTemplate.Register();
        RoleSelectPopupTemplate.Register();
        ShapingScene.Register();
        DressupScene.Register();
    }
}
