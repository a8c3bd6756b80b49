namespace Gymnast.Presentation;

/// <summary>A view that joins the application context instead of the game context.</summary>
public class MainView : GameView
{
    public override void RegisterView() => RegisterWithContextType(ViewType.MainView);
}
