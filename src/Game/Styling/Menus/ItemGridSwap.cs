using System.Collections;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Tweening;

namespace Gymnast.Styling;

/// <summary>
/// How a styling menu changes its item grid: with touches off, the old items slide down out of view, the grid is
/// emptied and refilled, and the new items slide up to the top (or to a row the menu names).
/// </summary>
public static class ItemGridSwap
{
    public const float SlideDown = -768f;

    public static IEnumerator Run(ZuvoScrollControl? list, Action refill, Func<float>? target = null)
    {
        if (ZuvoMainController.Instance is { } main) main.TouchEnable = false;
        var scroll = list?.ScrollRect;
        if (scroll is not null)
        {
            scroll.StopMovement();
            scroll.Enabled = false;
        }
        var grid = list?.GridGroup;
        if (grid is not null) Slide(grid, SlideDown, 0.3f);
        yield return new WaitForSeconds(0.3f);
        list?.Clear();
        yield return new WaitForEndOfFrame();
        // A menu that fails to fill is logged; the swap still ends, or touches would stay off for good.
        Guarded(refill);
        yield return new WaitForEndOfFrame();
        if (grid is not null)
        {
            float to = 0f;
            Guarded(() => to = target?.Invoke() ?? 0f);
            Slide(grid, to, 0.4f);
            yield return new WaitForSeconds(0.4f);
        }
        if (scroll is not null) scroll.Enabled = true;
        if (ZuvoMainController.Instance is { } again) again.TouchEnable = true;
    }

    private static void Guarded(Action action)
    {
        try { action(); }
        catch (Exception e) { EngineConsole.Exception(e); }
    }

    /// <summary>Slides the grid along its list: down off the view, or up to show a lower row.</summary>
    private static void Slide(GridLayoutGroup grid, float y, float seconds)
    {
        if (grid.SceneObject.RectTransform is not { } rt) return;
        float x = rt.AnchoredPosition.X;
        Tween.Value(grid.SceneObject, rt.AnchoredPosition.Y, y, seconds, v => rt.AnchoredPosition = new Vector2(x, v));
    }
}
