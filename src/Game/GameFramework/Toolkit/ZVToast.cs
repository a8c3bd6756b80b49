using Gymnast.Engine;

namespace Gymnast.GameFramework;

/// <summary>Removes a toast of <see cref="ZVLog"/> once its time is up, counted in real time.</summary>
public sealed class ZVToast : Behaviour
{
    private float _left = ZVLog.ToastSeconds;

    protected override void Update()
    {
        _left -= Time.UnscaledDeltaTime;
        if (_left <= 0f) Destroy(SceneObject);
    }
}
