using Gymnast.Engine;

namespace Gymnast.GameFramework;

/// <summary>The screen's safe area and whether it is smaller than the screen.</summary>
public static class SafeAreaBinding
{
    public static Rect SafeArea => Screen.SafeArea;

    public static bool IsSafeAreaInserts
    {
        get
        {
            var s = Screen.SafeArea;
            static bool Near(float a, float b) => MathF.Abs(a - b) < 1e-3f;
            return !Near(s.X, 0) || !Near(s.Y, 0) || !Near(s.Width, Screen.Width) || !Near(s.Height, Screen.Height);
        }
    }
}
