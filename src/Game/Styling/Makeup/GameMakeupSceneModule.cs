namespace Gymnast.Styling;

/// <summary>The Makeup scene's module: the painting signals of its base and the four signals of the makeup menus.</summary>
public class GameMakeupSceneModule : ZuvoMakeupSceneModule
{
    public override void InitSignals()
    {
        base.InitSignals();
        Bind<MakeupCategoryClickSignal>();
        Bind<MakeupItemDragStartSignal>();
        Bind<MakeupItemClickSignal>();
        Bind<MakeupCleanItemSignal>();
    }

    public override void CleanSignals()
    {
        Unbind<MakeupCategoryClickSignal>();
        Unbind<MakeupItemDragStartSignal>();
        Unbind<MakeupItemClickSignal>();
        Unbind<MakeupCleanItemSignal>();
        base.CleanSignals();
    }
}
