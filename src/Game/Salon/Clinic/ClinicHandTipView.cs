using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Salon;

/// <summary>
/// Lends its one pointing hand to a wound picked at random while the cotton or the spray is held, so the hint points
/// at a single wound; takes it back on release.
/// </summary>
public class ClinicHandTipView : GameView
{
#pragma warning disable IDE1006
    public SceneObject? handTip;
    public List<ClinicSickItemView> tipList = new();
    public int index;
    [Inject] public ClinicHandSignal? clinicHandSignal { get; set; }
#pragma warning restore IDE1006

    protected override void Awake()
    {
        base.Awake();
        tipList = (GetComponentsInChildren<ClinicSickItemView>(includeInactive: true) ?? []).ToList();
    }

    public override void OnRegister()
    {
        clinicHandSignal ??= ZuvoRoot.TryGetInstance<ClinicHandSignal>();
        base.OnRegister();
    }

    public override void AddListeners()
    {
        base.AddListeners();
        clinicHandSignal?.AddListener(SetTipState);
    }

    public override void RemoveListeners()
    {
        clinicHandSignal?.RemoveListener(SetTipState);
        base.RemoveListeners();
    }

    private ClinicSickItemView? lent;

    /// <summary>
    /// Lends the hand to a random wound still there, or takes it back from the one it was lent to (which may have
    /// been rubbed away meanwhile, so the hand is hidden here too).
    /// </summary>
    public void SetTipState(bool show)
    {
        tipList.RemoveAll(t => !IsAlive(t));
        if (show)
        {
            if (tipList.Count == 0) return;
            index = RandomSource.Range(0, tipList.Count);
            lent = tipList[index];
            lent.HandTrans = handTip;
            return;
        }
        if (IsAlive(lent)) lent.HandTrans = null;
        lent = null;
        handTip?.SetActive(false);
    }
}
