using Gymnast.Core.Injection;
using Gymnast.Engine.UI;

namespace Gymnast.Presentation;

/// <summary>Base of the settings screen's on/off switches: a label and two icons that show the switch's state.</summary>
public abstract class SwitchButtonView : MainView
{
    public Text? _label;
    public Image? _OnIcon;
    public Image? _OffIcon;

#pragma warning disable IDE1006
    [Inject] public SoundManager soundManager { get; set; } = null!;
#pragma warning restore IDE1006

    protected abstract bool IsOn { get; }
    protected abstract string OnText { get; }
    protected abstract string OffText { get; }

    /// <summary>Runs once after injection: shows the current state.</summary>
    [PostConstruct]
    public void Init() => UpdateLabel();

    /// <summary>The handler the settings screen's button calls.</summary>
    public abstract void OnClick();

    public virtual void UpdateLabel()
    {
        bool on = IsOn;
        if (_label is not null) _label.Value = on ? OnText : OffText;
        if (_OnIcon is not null) _OnIcon.Enabled = on;
        if (_OffIcon is not null) _OffIcon.Enabled = !on;
    }

    protected void PlayClick(SoundLayer layer)
    {
        if (SoundMapping.Map is { } map) soundManager.PlaySound(map.GeneralButtonClick, layer, false);
    }
}
