/*
 * Guards the screen layout of the match: the Skip button and the effect panel must not overlap,
 * and the fixed tap points used by scripted walks must still land on their buttons. Hits and Box
 * turn elements into upright rectangles, which the test compares with points and with each other.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Contest;

namespace Gymnast.Game.Tests.Contest;

public class MatchLayoutTests
{
    /// <summary>True when a point of the 1920 x 1080 script screen (top-left based) falls inside the element.</summary>
    internal static bool Hits(Transform element, float x, float y)
    {
        var p = InputScript.ToScreen(new Vector2(x, y));
        var (min, max) = Box(element);
        return p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y;
    }

    /// <summary>
    /// Takes the extremes of the four corners, so a rotated element gets the larger upright box
    /// around it. Hits counts the edges as inside.
    /// </summary>
    internal static (Vector2 Min, Vector2 Max) Box(Transform t)
    {
        var q = t.SceneObject.RectTransform!.GetWorldCorners();
        var xs = q.Select(c => c.X).ToArray();
        var ys = q.Select(c => c.Y).ToArray();
        return (new Vector2(xs.Min(), ys.Min()), new Vector2(xs.Max(), ys.Max()));
    }

    [Fact]
    public void SkipAndTheEffectPanelShareNoScreenAndTheWalksTapPointsStillHitTheirButtons()
    {
        _ = ContestWorld.EnterAsReturningPlayer();
        var director = SceneObject.FindFirst<ContestMatchDirector>(includeInactive: true)!;
        var effects = director.effects!;
        var skip = director.skipButton!.Transform;
        // Every layer where it rests when open.
        foreach (var layer in effects.Layers) layer.AnchoredPosition = new Vector2(0, layer.AnchoredPosition.Y);

        Assert.True(Hits(skip, 1720, 650), "Skip is missed at (1720, 650)");
        Assert.True(Hits(effects.CategoryButton(ContestCategory.BodyEffect)!.Transform, 1840, 385));
        Assert.True(Hits(effects.CategoryButton(ContestCategory.SceneEffect)!.Transform, 1840, 515));
        Assert.All(effects.Layers, layer =>
            Assert.True(Hits(layer.Children.First(c => c.SceneObject.Name == "Effect_1"), 1540, 385)));
        // Each layer reads like a page: left to right along a row, then the row below.
        Assert.All(effects.Layers, layer =>
        {
            // Y grows upwards, so descending Y reads from the top row down. Rounding keeps buttons
            // of one row together when their heights differ by a tiny fraction, which would
            // otherwise spoil the order by X.
            var buttons = layer.SceneObject.GetComponentsInChildren<ContestEffectButton>(includeInactive: true);
            var reading = buttons.OrderByDescending(b => MathF.Round(b.Transform.Position.Y)).ThenBy(b => b.Transform.Position.X).Select(b => b.index);
            Assert.Equal(Enumerable.Range(1, buttons.Count), reading);
        });

        // Skip is measured once at its normal size; only the effect buttons are enlarged.
        var (skipMin, skipMax) = Box(skip);
        var buttons = effects.CategoryButtons.Select(b => b.Transform)
            .Concat(effects.Layers.SelectMany(l => l.Children.Where(c => c.SceneObject.Name.StartsWith("Effect_", StringComparison.Ordinal))));
        Assert.All(buttons, b =>
        {
            // A held button grows by a tenth.
            b.LocalScale = new Vector3(1.1f);
            // Measured after scaling, so the box is that of the held button. The comparison is
            // strict: boxes that merely share an edge do not overlap.
            var (min, max) = Box(b);
            bool overlaps = min.X < skipMax.X && skipMin.X < max.X && min.Y < skipMax.Y && skipMin.Y < max.Y;
            Assert.False(overlaps, b.SceneObject.Name + " covers part of Skip");
        });
    }
}
