namespace Gymnast.Engine.UI;

/// <summary>Base of controls: an interactable flag (and-ed with the canvas groups above), and a tint of the target graphic by state.</summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private Graphic? targetGraphic;
    private bool targetChosen;

    /// <summary>When false the control ignores pointers and shows its disabled tint.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by state; the first graphic on the control's own object unless set.</summary>
    public Graphic? TargetGraphic
    {
        get
        {
            if (!targetChosen && targetGraphic is null && SceneObject is { } o) targetGraphic = o.GetComponent<Graphic>();
            return targetGraphic;
        }
        set
        {
            targetChosen = true;
            if (targetGraphic is { } old && old.TintedBy == this) old.TintedBy = null;
            targetGraphic = value;
            if (IsActiveAndEnabled && value is not null) value.TintedBy = this;
        }
    }

    /// <summary>Whether the state tints the target graphic.</summary>
    public bool TintByState { get; set; } = true;

    /// <summary>Tints per state.</summary>
    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>True while a pointer pressed on the control is down.</summary>
    public bool IsPointerDown { get; private set; }

    /// <summary>True while a pointer is over the control.</summary>
    public bool IsPointerInside { get; private set; }

    /// <summary>The control's current look.</summary>
    public SelectionState State =>
        !IsInteractable() ? SelectionState.Disabled
        : IsPointerDown ? SelectionState.Pressed
        : IsPointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    /// <summary>Interactable itself and not switched off by a canvas group above.</summary>
    public bool IsInteractable() => Interactable && CanvasGroup.AllowsInteraction(SceneObject);

    /// <summary>The tint of the current state.</summary>
    internal Color CurrentTint
    {
        get
        {
            if (!TintByState || !IsActiveAndEnabled) return Color.White;
            var c = Colors;
            var tint = State switch
            {
                SelectionState.Disabled => c.Disabled,
                SelectionState.Pressed => c.Pressed,
                SelectionState.Highlighted => c.Highlighted,
                _ => c.Normal,
            };
            return tint * c.ColorMultiplier;
        }
    }

    protected internal override void OnEnable()
    {
        if (TargetGraphic is { } g) g.TintedBy = this;
    }

    protected internal override void OnDisable()
    {
        IsPointerDown = false;
        IsPointerInside = false;
        if (targetGraphic is { } g && g.TintedBy == this) g.TintedBy = null;
    }

    public virtual void OnPointerDown(PointerEventData eventData) => IsPointerDown = true;

    public virtual void OnPointerUp(PointerEventData eventData) => IsPointerDown = false;

    public virtual void OnPointerEnter(PointerEventData eventData) => IsPointerInside = true;

    public virtual void OnPointerExit(PointerEventData eventData) => IsPointerInside = false;
}
