/*
 * Adds up the gold carried by each arrival signal and shows the total, as a share of the target,
 * on the filled images beneath it.
 */
using Gymnast.Core.Injection;
using Gymnast.Engine.UI;
using Gymnast.Game.Shell;
using Gymnast.Presentation;

namespace Gymnast.Game.Performance;

/// <summary>The gym's gold bar: fills as coins arrive, full at the gold target.</summary>
public class GymGoldBarView : GameView
{
#pragma warning disable IDE1006
    [Inject] public GoldFlyToScoreBarFinishSignal goldArrived { get; set; } = null!;
#pragma warning restore IDE1006

    /// <summary>The gold the bar holds.</summary>
    public int Gold { get; private set; }

    public override void AddListeners()
    {
        base.AddListeners();
        goldArrived.AddListener(OnGold);
    }

    public override void RemoveListeners()
    {
        goldArrived?.RemoveListener(OnGold);
        base.RemoveListeners();
    }

    private void OnGold(int value)
    {
        // Capped at the target, so extra coins cannot push the fill past 1.
        Gold = Math.Min(GymData.GoldTarget, Gold + value);
        // The float cast matters: whole-number division would leave the bar at 0 until it is full.
        foreach (var image in SceneObject.GetComponentsInChildren<Image>())
            if (image.Type == ImageType.Filled) image.FillAmount = Gold / (float)GymData.GoldTarget;
    }
}
