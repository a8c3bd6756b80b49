using System.Collections;
using System.Numerics;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Game.Shell;

/// <summary>A coin flying in an arc to the gold bar's coin icon; on arrival it reports its value and goes.</summary>
public class GameGoldMoveView : GameView
{
    public const float FlightSeconds = 0.9f;

#pragma warning disable IDE1006
    [Inject] public GoldFlyToScoreBarFinishSignal goldFlyToScoreBarFinishSignal { get; set; } = null!;
#pragma warning restore IDE1006

    /// <summary>Gold the coin carries.</summary>
    public int Value;

    /// <summary>Where it flies; the gold bar's coin icon when not set.</summary>
    public Transform? Target;

    protected override void Start()
    {
        base.Start();
        Target ??= SceneObject.FindFirst<GoldScoreBarView>()?.TargetGold?.Transform;
        StartRoutine(Fly());
    }

    private IEnumerator Fly()
    {
        var from = Transform.Position;
        for (float t = 0; t < FlightSeconds; t += Time.DeltaTime)
        {
            var to = Target is not null && IsAlive(Target) ? Target.Position : from;
            float k = t / FlightSeconds;
            float eased = 1f - (1f - k) * (1f - k);
            // A sideways swing that is widest half-way gives the flight its arc.
            var swing = new Vector3(MathF.Sin(k * MathF.PI) * 220f, 0f, 0f);
            Transform.Position = Vector3.Lerp(from, to, eased) + swing * (1f - eased);
            Transform.LocalScale = Vector3.One * (1f - 0.3f * eased);
            yield return null;
        }
        goldFlyToScoreBarFinishSignal?.Dispatch(Value);
        ZuvoAudio.PlaySound((ZuvoAudioID)1006, false);
        Destroy(SceneObject);
    }
}
