using Gymnast.Engine;

namespace Gymnast.GameFramework;

/// <summary>Shows the localised text (or picture) of its key on its first frame and whenever it is enabled again.</summary>
public class GameUILocalizeView : Behaviour
{
#pragma warning disable IDE1006
    public string key = "";
    public bool resetImageSize = true;
#pragma warning restore IDE1006

    private bool _started;

    protected override void Start()
    {
        _started = true;
        OnLocalize();
    }

    protected override void OnEnable()
    {
        if (_started) OnLocalize();
    }

    public void OnLocalize() => key = LocalizedValue.Apply(SceneObject, key, resetImageSize);
}
