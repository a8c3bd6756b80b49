using Gymnast.Engine;

namespace Gymnast.Debugging;

/// <summary>Keeps a scene's debug plane only in the debug-store mode.</summary>
public sealed class DebugButtonControl : Behaviour
{
#pragma warning disable IDE1006
    public SceneObject? _mainPlane { get; set; }
#pragma warning restore IDE1006

    protected override void Start()
    {
        if (_mainPlane is null) return;
        if (ZuvoDebugSettingsData.Instance.IsDebugStoreMode) _mainPlane.SetActive(true);
        else Destroy(_mainPlane);
    }
}
