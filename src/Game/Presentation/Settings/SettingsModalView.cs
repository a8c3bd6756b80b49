using Gymnast.Engine;
using Gymnast.Engine.UI;

namespace Gymnast.Presentation;

/// <summary>The settings modal: its close button and the back key close it.</summary>
public class SettingsModalView : BaseModalView
{
#pragma warning disable IDE1006
    /// <summary>The close button; set in the template.</summary>
    public SceneObject? closeBtn;
#pragma warning restore IDE1006

    public override void AddListeners()
    {
        base.AddListeners();
        closeBtn?.GetComponent<Button>()?.OnClick.AddListener(CloseModalView);
    }

    public override void RemoveListeners()
    {
        base.RemoveListeners();
        closeBtn?.GetComponent<Button>()?.OnClick.RemoveListener(CloseModalView);
    }
}
