using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Shell;
using Gymnast.GameFramework;

namespace Gymnast.Debugging;

/// <summary>Lets the ranking popup skip its rank story; only in the debug-store mode.</summary>
public sealed class SkipStoryButton : Behaviour
{
    private Text? _buttonContent;

    /// <summary>The global data it switches; the bound one when not set.</summary>
    public GameGlobalData? GlobalData { get; set; }

    protected override void Awake()
    {
        if (!ZuvoDebugSettingsData.Instance.IsDebugStoreMode) Destroy(SceneObject);
    }

    protected override void Start()
    {
        _buttonContent = SceneObject.GetComponentInChildren<Text>();
        var button = SceneObject.GetComponent<Button>() ?? SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(OnClick);
        UpdateLabel();
    }

    public void OnClick()
    {
        if ((GlobalData ?? ZuvoRoot.TryGetInstance<GameGlobalData>()) is not { } global) return;
        global.isSkipStory = !global.isSkipStory;
        UpdateLabel();
    }

    private void UpdateLabel()
    {
        bool skip = (GlobalData ?? ZuvoRoot.TryGetInstance<GameGlobalData>())?.isSkipStory ?? false;
        if (_buttonContent is not null) _buttonContent.Value = "skipStory:" + (skip ? "True" : "False");
    }
}
