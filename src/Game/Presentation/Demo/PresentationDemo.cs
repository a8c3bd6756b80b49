using System.Numerics;
using Gymnast.Core;
using Gymnast.Engine;
using Gymnast.Engine.UI;

namespace Gymnast.Presentation;

/// <summary>
/// A debug scene for the presentation framework: it starts the application when entered directly, then shows a
/// backdrop with a button and opens the general dialog, whose "Settings" button stacks the settings modal over it.
/// </summary>
public class PresentationDemo : Behaviour
{
    public const string SceneName = "PresentationDemo";
    public const int BuildIndex = 90;

    private bool _shown;

    /// <summary>The dialog last opened, for tests and the debug panel.</summary>
    public IModalHandle? Dialog { get; private set; }

    public static void Register(World world) => world.Scenes.Register(SceneName, BuildIndex, _ =>
    {
        var root = new SceneObject(SceneName);
        root.AddComponent<PresentationDemo>();
    });

    protected override void Start()
    {
        BuildBackdrop();
        var app = GameApplication.Registered;
        if (app is { WiringServicesInitDone: true }) Show();
        else
        {
            GameApplication.InitDone += Show;
            if (app is null)
            {
                // Entered directly: start the application here, as the initialiser scene would.
                app = GameApplication.CreateOrGet();
                app.StartRoutine(app.Init(false));
            }
        }
    }

    protected override void OnDestroy() => GameApplication.InitDone -= Show;

    /// <summary>Opens the general dialog over the backdrop.</summary>
    public void OpenDialog()
    {
        if (GameApplication.Registered is not { } app) return;
        var data = new GeneralDialogData
        {
            title = "Hello, gymnast!",
            message = "This is the general dialog. Pick a button, tap outside or use the close button.",
            hasCloseButton = true,
            buttons =
            {
                new DialogButtonData("OK", () => CoreLogger.LogNotice("PresentationDemo", "OK chosen")),
                new DialogButtonData("Settings", OpenSettings),
            },
        };
        Dialog = app.GeneralDialog.Show(data, true, true, false);
    }

    private static void OpenSettings()
        => GameApplication.Registered?.ModalityManager.Add(new AppModalHandle(SettingsModalTemplate.Path, IModalMaskType.Masked), true, true);

    private void Show()
    {
        if (_shown) return;
        _shown = true;
        OpenDialog();
    }

    private void BuildBackdrop()
    {
        var canvasObject = new SceneObject("Backdrop", rectTransform: true);
        canvasObject.Transform.SetParent(Transform, worldPositionStays: false);
        canvasObject.AddComponent<Canvas>();
        var background = UiKit.Fill("Background", canvasObject.Transform);
        background.SceneObject.AddComponent<Image>().Color = new Color(1f, 0.86f, 0.92f);
        UiKit.Label(UiKit.Box("Heading", canvasObject.Transform, new Vector2(0, 380), new Vector2(1600, 140)),
            "Presentation framework", 84, UiKit.Title, bold: true);
        var open = UiKit.Box("OpenDialog", canvasObject.Transform, new Vector2(0, -380), new Vector2(520, 140));
        UiKit.CaptionButton(open, "Open the dialog", UiKit.ButtonFace, 52).OnClick.AddListener(OpenDialog);
    }
}
