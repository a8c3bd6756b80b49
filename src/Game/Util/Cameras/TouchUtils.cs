using System.Numerics;
using Gymnast.Core;
using Gymnast.Engine;
using Gymnast.Engine.UI;

namespace Gymnast.Util.Cameras;

/// <summary>Touch queries against the UI and the world.</summary>
public class TouchUtils : Component
{
    /// <summary>True when the pointer, or any current touch, is over a UI element; a failure while asking is logged and answers false.</summary>
    public static bool IsTouchingUGUI()
    {
        try
        {
            var events = EventSystem.Current ?? throw new InvalidOperationException("There is no UI event system in the scene.");
            if (events.IsPointerOverUI()) return true;
            foreach (var touch in Input.Touches)
                if (events.IsPointerOverUI(touch.FingerId)) return true;
            return false;
        }
        catch (Exception e)
        {
            CoreLogger.LogError(e.ToString());
            return false;
        }
    }

    /// <summary>The world point under the first touch (phones) or the mouse, at the depth of the camera's distance from z = 0.</summary>
    public static Vector3 TouchPointToWorldPoint(Camera camera)
    {
        var screen = Application.IsMobilePlatform ? Input.GetTouch(0).Position : Input.MousePosition;
        return camera.ScreenToWorldPoint(new Vector3(screen, MathF.Abs(camera.Transform.Position.Z)));
    }
}
