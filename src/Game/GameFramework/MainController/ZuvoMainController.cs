using Gymnast.Core;
using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.GameFramework;

/// <summary>
/// Stand-in for the main controller until the game framework lands: it says that it started, holds the popup
/// manager and the touch gate, and opens popups.
/// </summary>
public sealed class ZuvoMainController : Behaviour
{
    private static ZuvoMainController? s_instance;

    /// <summary>The application's modality manager, taken when the controller is created.</summary>
    public IModalityManager popManager = new NullModalityManager();

    /// <summary>The running main controller, or null.</summary>
    public static ZuvoMainController? Instance => Presentation.CurrentWorld.Holds(s_instance) ? s_instance : null;

    /// <summary>The global touch gate: false while a scene switch runs.</summary>
    public static bool TouchEnable { get; set; } = true;

    /// <summary>Builds the object of the template "ZuvoMainController".</summary>
    public static SceneObject Build()
    {
        var obj = new SceneObject("ZuvoMainController");
        obj.AddComponent<ZuvoMainController>();
        return obj;
    }

    /// <summary>Plays the sound, then opens the popup over the current ones, which go to the background.</summary>
    public IModalHandle ShowPopup(string templatePath, IModalMaskType maskType, ZuvoAudioID audioId)
    {
        ZuvoAudio.PlaySound(audioId, false);
        return popManager.Add(new AppModalHandle(templatePath, maskType), true, false);
    }

    /// <summary>As <see cref="ShowPopup(string, IModalMaskType, ZuvoAudioID)"/>, answering the opened popup's component of the type.</summary>
    public T? ShowPopup<T>(string templatePath, IModalMaskType maskType, ZuvoAudioID audioId) where T : class
        => (ShowPopup(templatePath, maskType, audioId) as AppModalHandle)?.AppModalView?.SceneObject.GetComponentInChildren<T>(includeInactive: true);

    protected override void Awake()
    {
        s_instance = this;
        popManager = GameApplication.Registered?.ModalityManager ?? popManager;
        CoreLogger.LogNotice("ZuvoMainController", "main controller started");
        // Until the start module's role set-up lands: the character asset configuration loads here.
        Character.ZuvoAssetStartup.Install(SceneObject);
    }

    /// <summary>Forgets the controller and opens the touch gate (tests).</summary>
    internal static void ResetStatics()
    {
        s_instance = null;
        TouchEnable = true;
    }
}
