using Gymnast.Engine;
using Gymnast.Shell;
using Gymnast.Styling;
using Gymnast.Game.Tests.GameFramework;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.Styling;

/// <summary>Controls of the styling rooms that stand side by side, never one over another.</summary>
public class StylingLayoutTests
{
    public static TheoryData<ZuvoSceneID, string, string> ApartPairs => new()
    {
        { ZuvoSceneID.Dressup, "BackButton", GameGoldMoveView.TargetName },
        { ZuvoSceneID.Shaping, "BackButton", GameGoldMoveView.TargetName },
        { ZuvoSceneID.Shaping, "NamePlate", ShapingSceneManager.SelectRoleKey },
        { ZuvoSceneID.Shaping, "NamePlate", "ShapingMenus" },
        { ZuvoSceneID.Shaping, ShapingSceneManager.SelectRoleKey, "ShapingMenus" },
    };

    [Theory]
    [MemberData(nameof(ApartPairs))]
    public void TheseTwoDoNotOverlap(ZuvoSceneID scene, string one, string other)
    {
        var g = new FrameworkGame();
        g.Enter(scene);
        g.Steps(5);
        var (a, b) = (Bounds(one), Bounds(other));
        Assert.False(a.X0 < b.X1 && b.X0 < a.X1 && a.Y0 < b.Y1 && b.Y0 < a.Y1, $"{one} {a} overlaps {other} {b}");
    }

    private static (float X0, float Y0, float X1, float Y1) Bounds(string name)
    {
        // The back button may be hidden on a first start; it still must not stand where it would cover.
        var rect = (RectTransform)SceneObject.FindWithTag(SceneScaffold.CanvasTag)!.Transform.FindDeep(name)!;
        var c = rect.GetWorldCorners();
        return (MathF.Min(c[0].X, c[2].X), MathF.Min(c[0].Y, c[2].Y), MathF.Max(c[0].X, c[2].X), MathF.Max(c[0].Y, c[2].Y));
    }
}
