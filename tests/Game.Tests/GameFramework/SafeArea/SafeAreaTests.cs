/*
 * Checks that panels are fitted to the safe area of a screen by moving their anchors. Phone sets
 * up a 2400 by 1080 screen with 100 pixels cut off on the left and right, and a panel whose
 * anchors do not touch the edges. Each test steps a frame or more and compares the anchors, which
 * are fractions of the parent's size. Changing the size or the area changes the expected
 * fractions.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Game.Tests.Core;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.GameFramework.SafeArea;

public class SafeAreaTests
{
    private static (CoreWorld World, SafeAreaFitter Fitter, RectTransform Panel) Phone(SafeAreaFitter.FitMode mode, SafeAreaFitter.RefreshMode refresh = SafeAreaFitter.RefreshMode.OnStart)
    {
        var w = new CoreWorld();
        Screen.SetSize(2400, 1080);
        Screen.SetSafeArea(new Rect(100, 0, 2200, 1080));
        var canvas = new SceneObject("Canvas", rectTransform: true);
        canvas.AddComponent<Canvas>();
        var panel = new SceneObject("Panel", rectTransform: true);
        panel.Transform.SetParent(canvas.Transform, false);
        // The panel is inactive while the fitter gets its modes and the anchors are set, so the
        // fitter does not start with half of its settings.
        panel.SetActive(false);
        var fitter = panel.AddComponent<SafeAreaFitter>();
        fitter._fitMode = mode;
        fitter._refreshMode = refresh;
        var rt = panel.RectTransform!;
        rt.AnchorMin = new Vector2(0.1f, 0.2f);
        rt.AnchorMax = new Vector2(0.9f, 0.8f);
        panel.SetActive(true);
        return (w, fitter, rt);
    }

    /// <summary>
    /// Compares to four decimals, since the expected fractions are rounded.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
    }

    [Fact]
    public void All_sides_follow_the_safe_area_of_a_2400_by_1080_screen()
    {
        var (w, fitter, panel) = Phone(SafeAreaFitter.FIT_MODE_ALL);
        w.Step();
        // The left anchor is 100 / 2400 = 0.041667 and the right one (100 + 2200) / 2400 =
        // 0.958333. The area has the full height, so the vertical anchors become 0 and 1.
        Near(new Vector2(0.041667f, 0f), panel.AnchorMin);
        Near(new Vector2(0.958333f, 1f), panel.AnchorMax);
        Assert.True(fitter.AlreadyRefreshed);
        Assert.True(SafeAreaBinding.IsSafeAreaInserts);
    }

    [Fact]
    public void Only_the_left_side_follows_when_only_left_is_fitted()
    {
        var (w, _, panel) = Phone(SafeAreaFitter.FitMode.Left);
        w.Step();
        // Only the left anchor moves. The other three keep the values that Phone gave them.
        Near(new Vector2(0.041667f, 0.2f), panel.AnchorMin);
        Near(new Vector2(0.9f, 0.8f), panel.AnchorMax);
    }

    [Fact]
    public void A_child_anti_fitter_reaches_the_screen_edges_again()
    {
        var (w, _, panel) = Phone(SafeAreaFitter.FIT_MODE_ALL);
        w.Step();
        var child = new SceneObject("Backdrop", rectTransform: true);
        child.Transform.SetParent(panel, false);
        child.AddComponent<SafeAreaChildAntiFitter>();
        w.Step();
        w.Step();
        // The child's anchors are fractions of the fitted panel, which is 2200 wide. Reaching back
        // over 100 pixels takes -100 / 2200 = -0.045455, and on the right 1 + 100 / 2200 =
        // 1.045455.
        Near(new Vector2(-0.045455f, 0f), child.RectTransform!.AnchorMin);
        Near(new Vector2(1.045455f, 1f), child.RectTransform.AnchorMax);
    }

    [Fact]
    public void A_continuous_fitter_refits_when_its_mode_changes_and_a_whole_screen_has_no_insets()
    {
        var (w, fitter, panel) = Phone(SafeAreaFitter.FIT_MODE_ALL, SafeAreaFitter.RefreshMode.OnUpdateContinuously);
        w.Step();
        // The first frame fitted all sides. After the change the left anchor is 0.1 again, so the
        // fitter must start from the panel's first anchors and not from the last fitted ones.
        fitter._fitMode = SafeAreaFitter.FitMode.Right;
        w.Step();
        Near(new Vector2(0.1f, 0.2f), panel.AnchorMin);
        Near(new Vector2(0.958333f, 0.8f), panel.AnchorMax);
        // Null stands for a safe area that covers the whole screen.
        Screen.SetSafeArea(null);
        Assert.False(SafeAreaBinding.IsSafeAreaInserts);
    }
}
