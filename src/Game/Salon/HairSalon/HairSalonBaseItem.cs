using Gymnast.Character;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Salon;

/// <summary>A washing tool: a drag button whose <see cref="Trigger"/> is tested against the spots on her head.</summary>
public abstract class HairSalonBaseItem : ZuvoUIDragButton
{
#pragma warning disable IDE1006
    [Inject] public ZuvoRoleControl? roleControl { get; set; }
    [Inject] public HairSalonToNextStepSignal? toNextStepSignal { get; set; }
    [Inject] public HairSalonPlayCompletePSSignal? completePsSignal { get; set; }
    [Inject] public HairSalonSwitchAnimationSignal? switchAnimation { get; set; }
    public ZuvoRoleEntity? m_Role;
    public Transform? Trigger;
    public float dragRoatationZ;
    public bool m_Finished;
    public HairsalonGuideControl? m_GuideControl;
    public bool m_EnableDrag = true;
    public HairsalonWaterControl? m_WaterControl;
#pragma warning restore IDE1006

    public abstract HairsalonCategory Category { get; }

    public bool enableDrag
    {
        get => m_EnableDrag;
        set => m_EnableDrag = value;
    }

    public override void OnRegister()
    {
        roleControl ??= ViewBindings.Find<ZuvoRoleControl>(context);
        toNextStepSignal ??= ZuvoRoot.TryGetInstance<HairSalonToNextStepSignal>();
        completePsSignal ??= ZuvoRoot.TryGetInstance<HairSalonPlayCompletePSSignal>();
        switchAnimation ??= ZuvoRoot.TryGetInstance<HairSalonSwitchAnimationSignal>();
        base.OnRegister();
    }

    protected override void Start()
    {
        base.Start();
        m_Role = roleControl?.CurRole;
    }

    public void SetGuide(HairsalonGuideControl? guide) => m_GuideControl = guide;

    protected System.Numerics.Vector3 TriggerPosition => (Trigger ?? Transform).Position;

    /// <summary>
    /// The engine's screen point (counted from the bottom, as the UI's world plane is) of a pointer event, whose
    /// position counts from the top.
    /// </summary>
    public static System.Numerics.Vector2 ScreenPoint(PointerEventData e) => new(e.Position.X, Screen.Height - e.Position.Y);

    /// <summary>The drag button's move, with the tool put under the finger.</summary>
    public override void OnZVDragMove(PointerEventData? eventData)
    {
        if (!m_InDrag || eventData is null) return;
        base.OnZVDragMove(eventData);
        (m_DragTrans ?? Transform).Position = new System.Numerics.Vector3(ScreenPoint(eventData), 0);
    }

    /// <summary>Reports the step done: the sparkle first, then the next step.</summary>
    protected void Finish()
    {
        m_Finished = true;
        completePsSignal?.Dispatch(Category);
        toNextStepSignal?.Dispatch(Category);
    }

    /// <summary>When let go before the step is done, the step's idle timer starts over.</summary>
    protected void RestartGuideUnlessFinished()
    {
        if (!m_Finished) m_GuideControl?.PlayGuide(Category, true);
    }
}
