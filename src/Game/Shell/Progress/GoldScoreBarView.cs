using System.Collections;
using System.Numerics;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Shell;

/// <summary>
/// The gold bar at the top of an activity: counts the gold that coins bring, fills towards it by a 25th of the
/// rest each frame, and opens the finished-star popup in the frame it is full.
/// </summary>
public class GoldScoreBarView : GameView
{
    public const string FinishedStarPopup = "FinishedStarPrefab";

    /// <summary>Each frame the fill moves by at least this much towards its target.</summary>
    public const float MinStep = 0.005f;

#pragma warning disable IDE1006
    [Inject] public GoldFlyToScoreBarFinishSignal goldFlyToScoreBarFinishSignal { get; set; } = null!;
    [Inject] public GoldScoreBarResetSignal goldScoreBarResetSignal { get; set; } = null!;

    public int MAX_VALUE = 100;
    public SceneObject? Progress;
    public Text? TextScore;
    public SceneObject? TargetGold;
    public Image? imgPro;
    public float crt_pro;
    public float value;
    public float add_off;
    public Vector3 GoldScale = Vector3.One;
#pragma warning restore IDE1006

    private Routine? _pulse;

    /// <summary>How many times the bar opened the finished-star popup.</summary>
    public int PopupsOpened { get; private set; }

    protected override void Awake()
    {
        if (imgPro is null && Progress is not null) imgPro = Progress.GetComponent<Image>();
        base.Awake();
    }

    protected override void Start()
    {
        base.Start();
        if (TargetGold is not null) TargetGold.Transform.LocalScale = GoldScale;
        resetHandler();
    }

    public override void AddListeners()
    {
        base.AddListeners();
        goldFlyToScoreBarFinishSignal?.AddListener(setValue);
        goldScoreBarResetSignal?.AddListener(resetHandler);
    }

    public override void RemoveListeners()
    {
        goldFlyToScoreBarFinishSignal?.RemoveListener(setValue);
        goldScoreBarResetSignal?.RemoveListener(resetHandler);
        base.RemoveListeners();
    }

    /// <summary>A coin of <paramref name="add"/> gold has arrived: pulse the coin icon and aim the fill at the new total.</summary>
    public void setValue(int add)
    {
        if (TargetGold is not null)
        {
            TargetGold.Transform.LocalScale = GoldScale;
            StopRoutine(_pulse);
            _pulse = StartRoutine(Pulse(TargetGold.Transform));
            var particles = TargetGold.GetComponentInChildren<ParticleSystem>(includeInactive: true);
            if (particles is not null)
            {
                if (particles.IsPlaying) particles.Stop();
                else particles.Play();
            }
        }
        if (value >= MAX_VALUE) return;
        value = Math.Min(value + add, MAX_VALUE);
        crt_pro = value / MAX_VALUE;
        add_off = Math.Max((crt_pro - (imgPro?.FillAmount ?? 0f)) / 25f, MinStep);
    }

    public void resetHandler()
    {
        if (imgPro is not null) imgPro.FillAmount = 0f;
        value = 0f;
        crt_pro = 0f;
        if (TextScore is not null) TextScore.Value = "0/" + MAX_VALUE;
    }

    protected override void Update()
    {
        // A keyboard shortcut to the finished star for testers; a player's run must not hand out free stars.
        if (Application.HasDebugTools && Input.GetKeyDown(Key.W)) OpenFinishedStar();
        if (imgPro is null || crt_pro <= imgPro.FillAmount) return;
        imgPro.FillAmount += add_off;
        if (TextScore is not null) TextScore.Value = (int)(imgPro.FillAmount * 100f) + "/" + MAX_VALUE;
        if (imgPro.FillAmount >= 1f) OpenFinishedStar();
    }

    private void OpenFinishedStar()
    {
        PopupsOpened++;
        ZuvoMainController.ShowPopup(FinishedStarPopup, IModalMaskType.NonMasked, ZuvoAudioID.None);
    }

    /// <summary>Up to 1.3 times the resting scale in 0.08 s, back in 0.15 s.</summary>
    private IEnumerator Pulse(Transform target)
    {
        var big = GoldScale * 1.3f;
        for (float t = 0; t < 0.08f; t += Time.DeltaTime)
        {
            target.LocalScale = Vector3.Lerp(GoldScale, big, t / 0.08f);
            yield return null;
        }
        for (float t = 0; t < 0.15f; t += Time.DeltaTime)
        {
            target.LocalScale = Vector3.Lerp(big, GoldScale, t / 0.15f);
            yield return null;
        }
        target.LocalScale = GoldScale;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        imgPro = null;
        Progress = null;
        TextScore = null;
    }
}
