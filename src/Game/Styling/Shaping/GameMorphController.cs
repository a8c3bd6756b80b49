using Gymnast.Character;
using Gymnast.Engine;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Styling;

/// <summary>
/// Sets a face feature of the current gymnast straight through her blend shapes: of the six shapes of a category,
/// the one chosen goes fully on and the other five off. A body part the model lacks is skipped.
/// </summary>
public class GameMorphController : GameView
{
    public const int ShapesPerCategory = 6;

#pragma warning disable IDE1006
    public ZuvoRoleControl? roleControl { get; set; }
    public ShapingCategory curShapingCategory = ShapingCategory.Face;
#pragma warning restore IDE1006

    public override void OnRegister()
    {
        roleControl ??= ZuvoRoot.TryGetInstance<ZuvoRoleControl>();
        base.OnRegister();
    }

    /// <summary>The renderers a category's shapes live on, each with the index of its first shape.</summary>
    public static IReadOnlyList<(ZuvoRoleRendererID Renderer, int FirstShape)> MorphTargets(ShapingCategory category) => category switch
    {
        ShapingCategory.Eye => [(ZuvoRoleRendererID.Head, 18), (ZuvoRoleRendererID.EyeBall, 0), (ZuvoRoleRendererID.Eyelash, 0), (ZuvoRoleRendererID.EyeLine, 0)],
        ShapingCategory.Face => [(ZuvoRoleRendererID.Head, 6)],
        ShapingCategory.Mouth => [(ZuvoRoleRendererID.Head, 0)],
        ShapingCategory.Nose => [(ZuvoRoleRendererID.Head, 12)],
        _ => [],
    };

    public void SetMorphValue(ShapingCategory category, int index)
    {
        if (roleControl?.CurRole?.Body is not { } body) return;
        foreach (var (id, first) in MorphTargets(category))
        {
            if (body.GetRenderer(id) is not { } renderer) continue;
            for (int k = 0; k < ShapesPerCategory; k++) renderer.SetBlendShapeWeight(first + k, k == index ? 100f : 0f);
        }
    }

    public void SetSkinColorValue(int index) { }

    public void SetDressColor(int index) { }
}
