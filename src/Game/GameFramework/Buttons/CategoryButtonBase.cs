using Gymnast.Engine;

namespace Gymnast.GameFramework;

/// <summary>
/// A category tab: one category button is selected in the whole program at a time, and the selected one takes no
/// touches. A selected button that has been destroyed is forgotten, so the next click touches no destroyed object.
/// </summary>
public class CategoryButtonBase : ZuvoUINormalButton
{
    private static CategoryButtonBase? s_current;

#pragma warning disable IDE1006
    public bool defaultSelect;
    public SceneObject? normalState;
    public SceneObject? selectState;
#pragma warning restore IDE1006

    /// <summary>The selected category button, or null once it has been destroyed.</summary>
    public static CategoryButtonBase? Current => IsAlive(s_current) ? s_current : null;

    public override bool IsTouchEnabled => !ReferenceEquals(Current, this) && base.IsTouchEnabled;

    protected override void Start()
    {
        base.Start();
        if (!defaultSelect) return;
        SetSelect(true);
        s_current = this;
        SelectAction();
    }

    public virtual void SetSelect(bool select)
    {
        if (IsAlive(selectState)) selectState.SetActive(select);
        if (IsAlive(normalState)) normalState.SetActive(!select);
    }

    /// <summary>Runs when this button becomes the selected one.</summary>
    public virtual void SelectAction() { }

    public override void OnClick()
    {
        base.OnClick();
        Current?.SetSelect(false);
        SetSelect(true);
        s_current = this;
        SelectAction();
    }

    /// <summary>Forgets the selection (tests).</summary>
    internal static void ResetStatics() => s_current = null;
}
