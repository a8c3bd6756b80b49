/*
 * Turns each coin signal received while registered into a coin with its own routine, so several
 * can be in the air at once. GenerateStar makes and places the coin; Fly then moves it, dispatches
 * the finish signal with its value and destroys it. The gold is only announced here:
 * gymData.goldScore is not touched.
 */
using System.Collections;
using System.Numerics;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Shell;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Performance;

/// <summary>Flies a coin from a pressed button to the gold bar, crediting its gold when it arrives.</summary>
public class GymGoldFlyView : GameView
{
#pragma warning disable IDE1006
    [Inject] public GymData gymData { get; set; } = null!;
    [Inject] public GoldFlyToScoreBarFinishSignal goldFlyToScoreBarFinishSignal { get; set; } = null!;

    /// <summary>Where the coins live while they fly.</summary>
    public Transform? coinParent;
    public Transform? flyToTarget;
    public string starPerfabName = "GymGold";
#pragma warning restore IDE1006

    public override void OnRegister()
    {
        base.OnRegister();
        gymData.gymGenerateStarSignal.AddListener(GenerateStar);
    }

    public override void OnUnRegister()
    {
        gymData?.gymGenerateStarSignal.RemoveListener(GenerateStar);
        base.OnUnRegister();
    }

    public void GenerateStar(int value, Vector3 position)
    {
        var coin = Engine.Resources.Load<Template>(starPerfabName) is { } template
            ? ZuvoLoad.Instantiate(template, coinParent, ZuvoLoad.TransStayOption.Non)
            : null;
        // Without the template a bare object still carries the value, so the finish signal is
        // dispatched either way.
        coin ??= new SceneObject(starPerfabName, rectTransform: true);
        if (coinParent is not null && coin.Transform.Parent != coinParent) coin.Transform.SetParent(coinParent, false);
        coin.Transform.Position = position;
        coin.Transform.LocalScale = Vector3.One;
        coin.Transform.SetAsLastSibling();
        StartRoutine(Fly(coin, value));
    }

    private IEnumerator Fly(SceneObject coin, int value)
    {
        var from = coin.Transform.Position;
        // The target is read once at take-off; with none set the coin stays in place, but its gold
        // still arrives.
        var to = flyToTarget?.Position ?? from;
        // This tween runs for 0.4 s beside the routine, which destroys the coin after 0.3 s, so
        // the last steps must check that it still exists.
        StartRoutine(GymTween.Run(0.4f, k => { if (IsAlive(coin)) coin.Transform.Position = Vector3.Lerp(from, to, k); }));
        GymSounds.Play(GymSounds.CoinOff);
        yield return new WaitForSeconds(0.3f);
        GymSounds.Play(GymSounds.CoinIn);
        goldFlyToScoreBarFinishSignal.Dispatch(value);
        Destroy(coin);
    }
}
