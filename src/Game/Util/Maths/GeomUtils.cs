namespace Gymnast.Util.Maths;

/// <summary>Angle helpers in degrees.</summary>
public static class GeomUtils
{
    /// <summary>The angle brought into -360 to 360 keeping its sign (450 gives 90, -450 gives -90, 270 stays 270).</summary>
    public static float ClampDegrees(float angle)
    {
        angle = AngleSteps.PreReduce(angle);
        while (angle > 360f) angle -= 360f;
        while (angle < -360f) angle += 360f;
        return angle;
    }
}
