using Gymnast.Presentation;

namespace Gymnast.GameFramework;

/// <summary>Shows the localised text (or picture) of its key, again whenever it is enabled and when the language changes.</summary>
public class ZuvoLocalizeView : GameView
{
#pragma warning disable IDE1006
    /// <summary>The text key; empty takes the label's own text as the key.</summary>
    public string key = "";

    /// <summary>Gives an image its picture's own size when the value is a picture.</summary>
    public bool resetImageSize = true;

    public ZuvoLanguageUpdateSingal? updateSignal { get; set; }
#pragma warning restore IDE1006

    private bool _started;

    protected override void Start()
    {
        base.Start();
        _started = true;
        OnLocalize();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_started) OnLocalize();
    }

    /// <summary>Takes the update signal from the context it joined, then listens.</summary>
    public override void OnRegister()
    {
        updateSignal ??= ViewBindings.Find<ZuvoLanguageUpdateSingal>(context);
        base.OnRegister();
    }

    public override void AddListeners()
    {
        base.AddListeners();
        updateSignal?.AddListener(OnLocalize);
    }

    public override void RemoveListeners()
    {
        updateSignal?.RemoveListener(OnLocalize);
        base.RemoveListeners();
    }

    public void OnLocalize() => key = LocalizedValue.Apply(SceneObject, key, resetImageSize);
}
