using Gymnast.Character;
using Gymnast.Engine;
using Gymnast.GameFramework;

namespace Gymnast.Salon;

/// <summary>
/// Readies her for the salon for one visit: leotard, accessories, jacket and gloves off, the body's arms and mitt hands
/// swapped for "nail_hand_001" (arms and a jointed left hand) in her skin tone over her finger bones, and the nail control pointed at that hand. <see
/// cref="Clear"/> gives everything back.
/// </summary>
public sealed class NailRoleEntity
{
    public static readonly string[] HiddenCategories = ["leotards", "accessories", "jacket"];

    /// <summary>The id the salon's hand is worn under, outside her wardrobe.</summary>
    public const string HandObject = "nail_hand";

    private readonly List<ZuvoDressItemModelSet> hidden = new();
    private readonly List<Renderer> bodyParts = new();

    public ZuvoRoleEntity? role { get; private set; }
    public ZVNailControl? NailControl { get; private set; }

    /// <summary>The salon's hand once worn.</summary>
    public SceneObject? Hand { get; private set; }

    public void Init(ZuvoRoleEntity character, ZVNailControl control, ShapingRoleData? shaping, int skinTone)
    {
        role = character;
        NailControl = control;
        hidden.Clear();
        if (character.Dress is not { } dress) return;
        foreach (var set in HiddenCategories.SelectMany(dress.GetDressItemsByCategory).Concat(dress.GetDressItemsByCoverLayer(ZuvoDressCoverLayer.Top_Gloves)))
            if (set.IsActive && !hidden.Contains(set))
            {
                set.IsActive = false;
                hidden.Add(set);
            }
        foreach (var id in new[] { ZuvoRoleRendererID.Hand, ZuvoRoleRendererID.Arm })
            if (character.Body?.GetRenderer(id) is { Enabled: true } part)
            {
                part.Enabled = false;
                bodyParts.Add(part);
            }
        dress.RemoveDressObject(HandObject, destroy: true);
        if (ZuvoLoad.Instantiate(NailHandModel.RootName, null, ZuvoLoad.TransStayOption.Non) is { } hand)
        {
            if (dress.AddDressObject(HandObject, hand))
            {
                Hand = hand;
                foreach (var skin in hand.GetComponentsInChildren<SkinnedMeshRenderer>(includeInactive: true)) shaping?.SetPartSkinColor(skin, skinTone);
            }
            else EngineObject.Destroy(hand);
        }
        NailHandModel.Bind(control, dress.GetBone);
    }

    /// <summary>Her nail control, on the object "nail_root" under her; made there the first time she comes to the salon.</summary>
    public static ZVNailControl FindOrAddNailControl(ZuvoRoleEntity character)
    {
        if (character.SceneObject.GetComponentInChildren<ZVNailControl>(includeInactive: true) is { } found) return found;
        var root = new SceneObject(NailRootName);
        root.Transform.SetParent(character.Transform, false);
        return root.AddComponent<ZVNailControl>();
    }

    public const string NailRootName = "nail_root";

    /// <summary>
    /// Her clothes, arms and mitt hands back and the salon's hand gone, the tags removed. Her nails, rings and
    /// bracelet stay on her finger and wrist nodes for the rest of the run.
    /// </summary>
    public void Clear()
    {
        foreach (var set in hidden) set.IsActive = true;
        hidden.Clear();
        foreach (var part in bodyParts)
            if (EngineObject.IsAlive(part)) part.Enabled = true;
        bodyParts.Clear();
        if (NailControl is { } control && EngineObject.IsAlive(control))
        {
            control.PaintEnd();
            control.ColliderControl.Clear();
        }
        if (role is { Dress: { } dress } && EngineObject.IsAlive(role)) dress.RemoveDressObject(HandObject, destroy: true);
        Hand = null;
    }
}
