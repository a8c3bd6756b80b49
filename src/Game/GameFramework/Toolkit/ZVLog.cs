using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;

namespace Gymnast.GameFramework;

/// <summary>Short messages for the player, shown as a toast near the bottom of the screen.</summary>
public static class ZVLog
{
    /// <summary>Seconds a toast stays, as a phone's short toast does; the caller's duration is not used.</summary>
    public const float ToastSeconds = 2f;

    /// <summary>Shows the message for a couple of seconds over everything; a newer toast replaces an older one.</summary>
    public static void ShowPopMsg(string message, float duration = 0f)
    {
        if (SceneObject.FindFirst<ZVToast>() is { } old) EngineObject.Destroy(old.SceneObject);
        var root = new SceneObject("ZVToast", rectTransform: true);
        root.KeepAcrossLoads();
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = 30000;
        var box = UiKit.Box("Message", root.Transform, new Vector2(0, -400), new Vector2(1100, 120));
        UiKit.RoundedImage(box, new Color(0.2f, 0.12f, 0.28f, 0.85f), 40).RaycastTarget = false;
        var label = UiKit.Label(UiKit.Fill("Text", box), message, 46, Color.White);
        label.RaycastTarget = false;
        root.AddComponent<ZVToast>();
    }
}
