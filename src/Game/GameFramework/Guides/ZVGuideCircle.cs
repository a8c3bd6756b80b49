using System.Numerics;
using Gymnast.Engine;

namespace Gymnast.GameFramework;

/// <summary>
/// The blinking circle with its bouncing arrow as a component of its own, for guides that need only it. Showing a
/// tip hides the one before, and hiding stops every routine of the component.
/// </summary>
public class ZVGuideCircle : Behaviour
{
#pragma warning disable IDE1006
    public SceneObject? targetArrow;
    public SceneObject? targetCircle;
#pragma warning restore IDE1006

    public Vector3 TipPosition;
    public GuideArrowType ArrowType = GuideArrowType.Left;
    public bool ArrowEnabled = true;

    public void SetTipPosition(Vector3 position, GuideArrowType type)
    {
        TipPosition = position;
        ArrowType = type;
    }

    /// <summary>Shows the tip at the position with eight blinks.</summary>
    public void ShowTip(Vector3 position, GuideArrowType type)
    {
        SetTipPosition(position, type);
        ShowTip(8);
    }

    /// <summary>Shows the tip at the stored position; a count below 1 blinks until hidden.</summary>
    public void ShowTip(int count)
    {
        HideTip();
        if (targetCircle is null) return;
        targetCircle.Transform.Position = TipPosition;
        if (targetArrow is not null && ZVGuideMotion.ArrowPlacement(targetCircle.Transform.LocalPosition, ArrowType) is { } place)
        {
            targetArrow.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, place.Degrees * MathF.PI / 180f);
            StartRoutine(ZVGuideMotion.Bounce(targetArrow.Transform, place.Start, place.End, 0.5f));
            if (ArrowEnabled) targetArrow.SetActive(true);
        }
        StartRoutine(ZVGuideMotion.Blink(targetCircle, count, HideTip));
    }

    public void HideTip()
    {
        StopAllRoutines();
        targetArrow?.SetActive(false);
        targetCircle?.SetActive(false);
    }

    public void SetArrowEnable(bool enable) => ArrowEnabled = enable;
}
