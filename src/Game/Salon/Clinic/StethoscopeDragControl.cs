using System.Collections;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Salon;

/// <summary>
/// The X-ray frame: it shows one of its fractures, drawn when it is enabled, with the spot on her that goes with it;
/// on that spot it pulses with an alarm three times and opens the bone game of the fracture shown.
/// </summary>
public class StethoscopeDragControl : GameView, IDragItemAnim
{
    public const float OpenAfter = 1.2f;
    public const int PulseLegs = 6;

#pragma warning disable IDE1006
    /// <summary>The fracture pictures on the X-ray image.</summary>
    public SceneObject[] fractures = [];
    /// <summary>At the same index as its fracture, the spot on her that the X-ray must reach.</summary>
    public SceneObject[] colliders = [];
    /// <summary>At the same index as its fracture, its bone game.</summary>
    public BoneGamePopup?[] popups = [];
    /// <summary>The fracture shown; -1 while none is.</summary>
    public int randomIndex = -1;
    public ZuvoTweenScale? tweenScale;
    [Inject] public ClinicData? clinicData { get; set; }
#pragma warning restore IDE1006

    private bool started;

    public override void OnRegister()
    {
        clinicData ??= ZuvoRoot.TryGetInstance<ClinicData>();
        base.OnRegister();
    }

    protected override void Start()
    {
        base.Start();
        HideAll();
        InitBouns();
        tweenScale = GetComponent<ZuvoTweenScale>();
        if (tweenScale is not null) tweenScale.Enabled = false;
        started = true;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (started) InitBouns();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        HideAll();
        if (tweenScale is not null) tweenScale.Enabled = false;
    }

    /// <summary>While the X-ray is not done, shows a fracture drawn at random and its spot.</summary>
    public void InitBouns()
    {
        if (clinicData?.GetClinicItemState(GameClinicItemId.Perspective) == true || fractures.Length == 0) return;
        randomIndex = RandomSource.Range(0, fractures.Length);
        Show(fractures, randomIndex, true);
        Show(colliders, randomIndex, true);
    }

    private void HideAll()
    {
        for (int i = 0; i < fractures.Length; i++) Show(fractures, i, false);
        for (int i = 0; i < colliders.Length; i++) Show(colliders, i, false);
    }

    private static void Show(SceneObject[] objects, int i, bool show)
    {
        if (i >= 0 && i < objects.Length && IsAlive(objects[i])) objects[i].SetActive(show);
    }

    public void Play()
    {
        StartRoutine(Pulse());
        StartRoutine(Alarm());
    }

    private IEnumerator Pulse()
    {
        if (tweenScale is not null)
        {
            tweenScale.Enabled = true;
            tweenScale.TweenLoop(true, PulseLegs, true, null);
        }
        yield return new WaitForSeconds(OpenAfter);
        if (randomIndex >= 0 && randomIndex < popups.Length) popups[randomIndex]?.ShowPopup();
        ZuvoAudio.PlaySound("sound_effect/button_click_16", false);
    }

    private static IEnumerator Alarm()
    {
        for (int i = 0; i < 3; i++)
        {
            yield return new WaitForSeconds(0.4f);
            ZuvoAudio.PlaySound("sound_effect/hospital_07_alarm", false);
        }
    }
}
