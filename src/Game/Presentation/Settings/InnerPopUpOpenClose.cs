using Gymnast.Core.Injection;
using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>
/// Opens and closes a panel that lives inside a screen through its animator, shows a mask behind it, and may ask
/// for the HUD to be hidden while it is open.
/// </summary>
public class InnerPopUpOpenClose : ContainerView
{
    internal const string OpenTrigger = "openPanel";
    internal const string CloseTrigger = "closePanel";

#pragma warning disable IDE1006
    private Animator? _animator;

    /// <summary>Shown behind the panel while it is open; may be unset.</summary>
    public SceneObject? maskGameObject;

    /// <summary>Whether opening the panel hides the HUD elements; set in the scene.</summary>
    public bool hideHudElements;

    [Inject] public InnerPopUpHideHudElementsSignal hideHudElementsSignal { get; set; } = null!;
#pragma warning restore IDE1006

    /// <summary>Joins its context to be injected, then finds its animator.</summary>
    protected override void Awake()
    {
        Register();
        _animator = GetComponent<Animator>();
    }

    public void OpenPanel() => Show(true, OpenTrigger);

    public void ClosePanel() => Show(false, CloseTrigger);

    private void Show(bool open, string trigger)
    {
        _animator?.SetTrigger(trigger);
        maskGameObject?.SetActive(open);
        if (hideHudElements) hideHudElementsSignal?.Dispatch(open);
    }
}
