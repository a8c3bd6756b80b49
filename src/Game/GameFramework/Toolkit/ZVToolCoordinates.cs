using System.Globalization;
using System.Numerics;
using Gymnast.Engine;

namespace Gymnast.GameFramework;

/// <summary>
/// Conversions between the 3D scene, the screen and the UI. A canvas's world plane measures screen pixels from the
/// lower-left corner, so a UI world position and a screen point share x and y.
/// </summary>
public static partial class ZVTool
{
    /// <summary>The screen point of a UI world position.</summary>
    public static Vector3 GetUIToScreenPos(Vector3 uiWorld) => uiWorld;

    /// <summary>The screen point of a scene position through the scene camera; the point itself without one.</summary>
    public static Vector3 GetSceneToScreenPos(Vector3 world) => Camera.Main?.WorldToScreenPoint(world) ?? world;

    /// <summary>The UI world position of a screen point.</summary>
    public static Vector3 GetScreenToUIWorldPos(Vector3 screen) => screen;

    /// <summary>The screen point of a UI pointer event's position, which the event system counts from the top.</summary>
    public static Vector3 GetEventToScreenPos(Vector2 eventPosition) => new(eventPosition.X, Screen.Height - eventPosition.Y, 0f);

    /// <summary>Where a UI element must stand to cover the scene point.</summary>
    public static Vector3 GetSceneToUIWorldPos(Vector3 world) => GetScreenToUIWorldPos(GetSceneToScreenPos(world)) with { Z = 0f };

    /// <summary>The width and height the scene camera sees at the depth of the point (0, 0, z).</summary>
    public static Vector2 GetSceneSize(float z) => Camera.Main is { } camera ? GetSceneSize(camera, z) : Vector2.Zero;

    public static Vector2 GetSceneSize(Camera camera, float z)
    {
        float depth = camera.WorldToScreenPoint(new Vector3(0, 0, z)).Z;
        var a = camera.ScreenToWorldPoint(new Vector3(0, 0, depth));
        var b = camera.ScreenToWorldPoint(new Vector3(Screen.Width, Screen.Height, depth));
        return new Vector2(MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    /// <summary>The vector of a text "(x, y, z)"; (0, 0, 0) for an empty text or one without exactly three numbers.</summary>
    public static Vector3 CreateVecotr3(string? text)
    {
        if (string.IsNullOrEmpty(text) || text.Length < 2) return Vector3.Zero;
        var parts = text[1..^1].Split(',');
        if (parts.Length != 3) return Vector3.Zero;
        var v = new float[3];
        for (int i = 0; i < 3; i++)
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out v[i])) return Vector3.Zero;
        return new Vector3(v[0], v[1], v[2]);
    }

    public static string Vector3ToString(float x, float y, float z) => string.Format(CultureInfo.InvariantCulture, "({0}, {1}, {2})", x, y, z);
}
