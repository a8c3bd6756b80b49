using Gymnast.Character;
using Gymnast.GameFramework;

namespace Gymnast.Styling;

/// <summary>
/// The module of the face-shaping scene: the painting signals of its base, its menus' signals, the makeup item
/// signals of its eyebrow and eye-colour tabs and the catalogue, for the scene's lifetime.
/// </summary>
public class ShapingSceneModule : ZuvoMakeupSceneModule
{
    private bool ownNameSignal;

    public override void InitSignals()
    {
        base.InitSignals();
        Bind<ShapingCategoryClickSignal>().ToSingleton();
        Bind<ShapingItemClickSignal>().ToSingleton();
        Bind<MakeupItemClickSignal>();
        Bind<MakeupItemDragStartSignal>();
        Bind<ShapingData>().ToSingleton();
        Bind<MakeupCleanItemSignal>();
        // The run binds the name signal for the map too; until it does, the scene keeps one of its own.
        ownNameSignal = ZuvoRoot.TryGetInstance<ShapingNameChangeSignal>() is null;
        if (ownNameSignal) Bind<ShapingNameChangeSignal>().ToSingleton();
    }

    public override void CleanSignals()
    {
        Unbind<ShapingCategoryClickSignal>();
        Unbind<ShapingItemClickSignal>();
        Unbind<MakeupItemClickSignal>();
        Unbind<MakeupItemDragStartSignal>();
        Unbind<ShapingData>();
        Unbind<MakeupCleanItemSignal>();
        if (ownNameSignal) Unbind<ShapingNameChangeSignal>();
        base.CleanSignals();
    }
}
