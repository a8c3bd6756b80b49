using System.Numerics;
using Gymnast.Engine;
using Gymnast.GameFramework;

namespace Gymnast.Shell;

/// <summary>
/// Points the map's tutorial hand for a player still in the first story, until the tutorial's own stories drive
/// it: at "BEAUTYSPA", then, with the sub-menu open, at the outfit button.
/// </summary>
public class MapTutorialHint : Behaviour
{
    public const string BeautySpaPath = MenuMapScene.CanvasPath + "/Anchor_Middle/BEAUTYSPA";
    public const string OutfitPath = MenuMapScene.CanvasPath + "/Anchor_Middle/ChildButtons/Dressup";

#pragma warning disable IDE1006
    public GameMapUIController? controller;
#pragma warning restore IDE1006

    private bool? _pointedAtMenu;

    protected override void Update()
    {
        // The first-time-user flow points the hand itself wherever it runs.
        if (ZuvoRoot.TryGetInstance<FTUEControl>() is { CurStory: not null }) return;
        if (controller is null || ZuvoRoot.TryGetInstance<ZuvoGlobalRecordModel>() is not { FirstTimeFlowOver: false }) return;
        if (ZuvoRoot.TryGetInstance<GameRecordStateModel>() is not { CurStoryID: <= 1 } record || record.GetInt("Dressup") > 0) return;
        bool menuOpen = controller.GameMapChildButtonShow;
        if (_pointedAtMenu == menuOpen) return;
        _pointedAtMenu = menuOpen;
        controller.ResetHandOnTheTarget();
        controller.SetHandOnTheTarget(menuOpen ? OutfitPath : BeautySpaPath, Vector2.Zero);
    }
}
