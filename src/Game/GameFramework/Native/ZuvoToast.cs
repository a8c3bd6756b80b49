using System.Collections;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.GameFramework;

/// <summary>A short message in a rounded label near the bottom of the screen, above everything, that removes itself.</summary>
public sealed class ZuvoToast : Behaviour
{
    public const float ShortDuration = 2f;
    public const int SortOrder = 1900;

    private static ZuvoToast? s_current;

    /// <summary>The toast now on screen, if any (a new one replaces it).</summary>
    public static ZuvoToast? Current => IsAlive(s_current) ? s_current : null;

    /// <summary>Its text.</summary>
    public string Message { get; private set; } = "";

    public static ZuvoToast Show(string message, float seconds)
    {
        if (Current is { } old) Destroy(old.SceneObject);
        var root = new SceneObject("Toast", rectTransform: true);
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        var box = UiKit.Box("Bubble", root.Transform, new Vector2(0, -380), new Vector2(1100, 140));
        UiKit.RoundedImage(box, new EngineColor(0.2f, 0.12f, 0.28f, 0.85f), 60).RaycastTarget = false;
        var label = UiKit.Label(UiKit.Fill("Text", box), message, 44, EngineColor.White, bold: true);
        label.RaycastTarget = false;
        var toast = root.AddComponent<ZuvoToast>();
        toast.Message = message;
        toast.StartRoutine(toast.Expire(seconds));
        return s_current = toast;
    }

    private IEnumerator Expire(float seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
        Destroy(SceneObject);
    }
}
