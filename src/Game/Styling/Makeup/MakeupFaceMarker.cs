using System.Numerics;
using Gymnast.Engine;

namespace Gymnast.Styling;

/// <summary>A marker of the menu canvas that stands over a point of the face as the camera and the gymnast move.</summary>
public sealed class MakeupFaceMarker : Behaviour
{
    public Transform? anchor;

    protected override void OnEnable() => Place();

    protected override void LateUpdate() => Place();

    private void Place()
    {
        if (anchor is null) return;
        var p = MakeupGuideControl.ScreenOf(anchor);
        Transform.Position = new Vector3(p.X, p.Y, 0);
    }
}
