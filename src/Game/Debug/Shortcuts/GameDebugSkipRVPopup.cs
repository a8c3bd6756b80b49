using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;

namespace Gymnast.Debugging;

/// <summary>
/// The yes/no popup that offers to skip a rewarded video in debug builds. One choice per popup: it counts only once
/// the popup is fully shown, and a click while it appears or hides is ignored.
/// </summary>
public class GameDebugSkipRVPopup : GameView
{
    public const string TemplatePath = "DebugSkipRVPopup";

#pragma warning disable IDE1006
    public DebugShowHide? m_Entity { get; set; }
    public Button? m_YesButton { get; set; }
    public Button? m_NoButton { get; set; }
#pragma warning restore IDE1006

    /// <summary>Raised with true for yes, once the popup has hidden.</summary>
    public event Action<bool>? onButtonClicked;

    public static void Register() => Resources.RegisterTemplate(TemplatePath, Build);

    protected override void Start()
    {
        base.Start();
        m_YesButton?.OnClick.AddListener(() => OnChoice(true));
        m_NoButton?.OnClick.AddListener(() => OnChoice(false));
    }

    public void OnChoice(bool yes)
    {
        if (m_Entity is not { IsShowed: true } entity) return;
        entity.Hide(() =>
        {
            onButtonClicked?.Invoke(yes);
            if (SceneObject.GetComponent<AppModalView>() is { } modal) modal.Close();
            else Destroy(SceneObject);
        });
    }

    private static SceneObject Build()
    {
        var root = UiKit.Fill(TemplatePath, null);
        var popup = root.SceneObject.AddComponent<GameDebugSkipRVPopup>();
        var panel = UiKit.Box("Panel", root, Vector2.Zero, new Vector2(760, 420));
        UiKit.RoundedImage(panel, UiKit.Panel, 48);
        UiKit.Label(UiKit.Box("Question", panel, new Vector2(0, 90), new Vector2(680, 140)), "Skip the video?", 56, UiKit.Title, bold: true);
        popup.m_YesButton = UiKit.CaptionButton(UiKit.Box("Yes", panel, new Vector2(-170, -100), new Vector2(280, 110)), "Yes", UiKit.SwitchOn, 48);
        popup.m_NoButton = UiKit.CaptionButton(UiKit.Box("No", panel, new Vector2(170, -100), new Vector2(280, 110)), "No", UiKit.ButtonFace, 48);
        popup.m_Entity = panel.SceneObject.AddComponent<DebugShowHide>();
        return root.SceneObject;
    }
}
