using Gymnast.Character;
using Gymnast.GameFramework;

namespace Gymnast.Game.Styling;

/// <summary>The module of the face-shaping scene: its menus' signals and the catalogue, for the scene's lifetime.</summary>
public class ShapingSceneModule : ZuvoSceneModuleBase
{
    private bool ownNameSignal;

    public override void InitSignals()
    {
        base.InitSignals();
        Bind<ShapingCategoryClickSignal>().ToSingleton();
        Bind<ShapingItemClickSignal>().ToSingleton();
        Bind<ShapingData>().ToSingleton();
        // The run binds the name signal for the map too; until it does, the scene keeps one of its own.
        ownNameSignal = ZuvoRoot.TryGetInstance<ShapingNameChangeSignal>() is null;
        if (ownNameSignal) Bind<ShapingNameChangeSignal>().ToSingleton();
    }

    public override void CleanSignals()
    {
        Unbind<ShapingCategoryClickSignal>();
        Unbind<ShapingItemClickSignal>();
        Unbind<ShapingData>();
        if (ownNameSignal) Unbind<ShapingNameChangeSignal>();
        base.CleanSignals();
    }
}
