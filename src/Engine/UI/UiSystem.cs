using System.Numerics;

namespace Gymnast.Engine.UI;

/// <summary>Entry points of the UI as a whole: the screen size it lays out for, the layout pass, hit tests and the frame handed to the renderer.</summary>
public static class UiSystem
{
    /// <summary>Window size in pixels; the backend sets it each frame. Changing it rescales every canvas at once.</summary>
    public static Vector2 ScreenSize
    {
        get => UiState.Current.ScreenSize;
        set
        {
            var state = UiState.Current;
            var clean = new Vector2(MathF.Max(1f, value.X), MathF.Max(1f, value.Y));
            if (clean == state.ScreenSize) return;
            state.ScreenSize = clean;
            var canvases = state.CanvasCopies.Rent(state.Canvases);
            foreach (var c in canvases) c.ApplyScreen();
            state.CanvasCopies.Return(canvases);
        }
    }

    /// <summary>Where event systems without a source of their own read each frame's pointers and typed text; the input adapter installs itself here.</summary>
    public static IUiInputSource? InputSource
    {
        get => UiState.Current.InputSource;
        set => UiState.Current.InputSource = value;
    }

    /// <summary>Scales every root canvas to the screen and runs the enabled layout groups, parents before children.</summary>
    public static void Refresh()
    {
        var state = UiState.Current;
        var canvases = state.CanvasCopies.Rent(state.Canvases);
        foreach (var canvas in canvases)
        {
            if (!canvas.IsRootCanvas) continue;
            canvas.ApplyScreen();
            if (canvas.SceneObject.RectTransform is { } rt) UiLayout.Apply(rt);
        }
        state.CanvasCopies.Return(canvases);
    }

    /// <summary>Every UI element under a screen point (pixels, y from the top), topmost first.</summary>
    public static List<RaycastResult> RaycastAll(Vector2 screenPoint)
    {
        Refresh();
        using var snapshot = UiSnapshot.Take();
        return snapshot.RaycastAll(screenPoint);
    }

    /// <summary>Lays the UI out and returns what to draw this frame, canvas by canvas in drawing order.</summary>
    public static UiFrame BuildFrame()
    {
        Refresh();
        using var snapshot = UiSnapshot.Take();
        return snapshot.ToFrame();
    }
}
