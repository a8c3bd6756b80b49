using System.Numerics;
using Gymnast.Character;
using Gymnast.Engine;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Game.Salon;

/// <summary>
/// Everything put on the salon's hand: one nail shape per finger with its polish or sticker, one pattern or one set
/// of rhinestones per nail (never both), a ring per finger and a bracelet. The design lasts for the visit only.
/// </summary>
public class ZVNailControl : Component
{
    public const int FingerCount = 5;

    /// <summary>The shape letters' looks, shape 1 to 6: round, square, oval, almond, stiletto, ballerina.</summary>
    public static readonly (PrimitiveType Mesh, float Width, float Height)[] Shapes =
    [
        (PrimitiveType.Sphere, 0.78f, 0.017f),
        (PrimitiveType.Cube, 0.72f, 0.017f),
        (PrimitiveType.Sphere, 0.74f, 0.023f),
        (PrimitiveType.Sphere, 0.66f, 0.028f),
        (PrimitiveType.Capsule, 0.46f, 0.032f),
        (PrimitiveType.Cube, 0.62f, 0.026f),
    ];

#pragma warning disable IDE1006
    public readonly Transform?[] m_NailTrans = new Transform?[FingerCount];
    public readonly Transform?[] m_RingTrans = new Transform?[FingerCount];
    public readonly float[] m_FingerWidth = new float[FingerCount];
    public Transform? m_AccessoryTransform;
    public readonly List<NailItemTag> m_ColliderTags = new();
#pragma warning restore IDE1006

    private readonly int[] shape = new int[FingerCount];
    private readonly int[] pattern = new int[FingerCount];
    private readonly int[] rhinestone = new int[FingerCount];
    private readonly int[] ring = new int[FingerCount];
    private readonly string?[] polish = new string?[FingerCount];
    private readonly Material?[] nailMaterial = new Material?[FingerCount];
    private readonly ZuvoPaintKit?[] kits = new ZuvoPaintKit?[FingerCount];
    private ZuvoMakeupPattern? coat;
    private bool closeUp;
    private int bracelet;

    /// <summary>The polish brush's texture, and its size and dab spacing in nail-texture pixels: over the whole hand, and in a finger's close-up.</summary>
    public const string BrushTexture = "brush/brush";
    public static readonly Vector2 HandBrush = new(30, 30), HandSpacing = new(15, 15);
    public static readonly Vector2 CloseUpBrush = new(15, 15), CloseUpSpacing = new(7, 7);

    public int GetShape(int finger) => shape[finger - 1];
    public int GetPattern(int finger) => pattern[finger - 1];
    public int GetRhinestone(int finger) => rhinestone[finger - 1];
    public int GetRing(int finger) => ring[finger - 1];
    /// <summary>The texture path of the finger's polish or sticker; null for the bare nail.</summary>
    public string? GetPolish(int finger) => polish[finger - 1];
    public bool IsPatterned(int finger) => polish[finger - 1] is not null;
    public int Bracelet => bracelet;

    /// <summary>A collider tag on the node: a box of the size around the centre.</summary>
    public NailItemTag AddColliderTag(Transform node, NailCategory category, int index, Vector3 size, Vector3 centre = default)
    {
        var holder = new SceneObject(category.GetRVKey(index) + "_collider");
        holder.Transform.SetParent(node, false);
        var box = holder.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = centre;
        var tag = holder.AddComponent<NailItemTag>();
        tag.category = category;
        tag.index = index;
        tag.m_collider = box;
        m_ColliderTags.Add(tag);
        return tag;
    }

    /// <summary>Bare nails of shape 1, no pattern, rings or bracelet.</summary>
    public void InitCharacter()
    {
        for (int f = 1; f <= FingerCount; f++)
        {
            nailMaterial[f - 1] = null;
            kits[f - 1] = null;
            polish[f - 1] = null;
            SetShape(f, 1);
            RemovePattern(f);
            RemoveRhinestone(f);
            RemoveRing(f);
        }
        RemoveAccessory();
        foreach (var tag in m_ColliderTags) tag.texture_index = 0;
    }

    /// <summary>The first tag of the category under the screen point; fingers serve every nail and ring item.</summary>
    public NailItemTag? GetTouchTag(NailCategory category, Vector3 screenPoint)
    {
        var wanted = category == NailCategory.Bracelets ? NailCategory.Bracelets : NailCategory.Shape;
        return m_ColliderTags.FirstOrDefault(t => t.category == wanted && t.GetTouchEnable(screenPoint));
    }

    public NailItemTag? GetColliderTag(NailCategory category, int index) => m_ColliderTags.FirstOrDefault(t => t.category == category && t.index == index);

    private static bool Valid(int finger) => finger is >= 1 and <= FingerCount;

    private Material NailMaterial(int finger) => nailMaterial[finger - 1] ??= new Material(Shader.Find(Shader.Lit))
    {
        Name = "nail_base_" + finger,
        MainTexture = NailArt.For(NailCategory.Polish, 1, -1),
    };

    /// <summary>Swaps the nail's shape; its polish and its pattern or rhinestones stay.</summary>
    public void SetShape(int finger, int texture)
    {
        if (!Valid(finger) || m_NailTrans[finger - 1] is not { } nail || texture is < 1 or > 6) return;
        shape[finger - 1] = texture;
        for (int i = nail.ChildCount - 1; i >= 0; i--)
            if (nail.GetChild(i) is { } child && child.SceneObject.Name.StartsWith("nail_", StringComparison.Ordinal)) Destroy(child.SceneObject);
        var (mesh, width, height) = Shapes[texture - 1];
        float across = m_FingerWidth[finger - 1] * width;
        float tall = mesh == PrimitiveType.Capsule ? height / 2 : height;
        var model = NailHandModel.Part(nail, NailCategory.Shape.GetModelPath(finger, texture)!.Replace('/', '_'), PrimitiveMeshes.Create(mesh),
            new Vector3(0, height / 2 - 0.004f, 0), new Vector3(across, tall, 0.004f), NailMaterial(finger));
        // The brush finds the texel under the finger on the nail itself.
        model.AddComponent<MeshCollider>().SharedMesh = model.GetComponent<MeshRenderer>()!.SharedMesh;
        Overlay(model.Transform, finger);
    }

    /// <summary>The nail's layer for a pattern or rhinestones, drawn just over the polish.</summary>
    private void Overlay(Transform model, int finger)
    {
        int over = pattern[finger - 1] > 0 ? pattern[finger - 1] : 0;
        if (over == 0 && rhinestone[finger - 1] == 0) return;
        var texture = over > 0 ? NailArt.For(NailCategory.Pattern, over, -1) : NailArt.For(NailCategory.Rhinestone, rhinestone[finger - 1], -1);
        var layer = NailHandModel.Part(model, "Layer", model.SceneObject.GetComponent<MeshRenderer>()!.SharedMesh!,
            new Vector3(0, 0, 0.3f), Vector3.One, new Material(Shader.Find(Shader.Transparent)) { MainTexture = texture, Color = EngineColor.White });
        layer.Name = "Layer";
    }

    private void RefreshOverlay(int finger)
    {
        if (m_NailTrans[finger - 1] is not { } nail) return;
        for (int i = 0; i < nail.ChildCount; i++)
            if (nail.GetChild(i) is { } model)
            {
                for (int j = model.ChildCount - 1; j >= 0; j--) Destroy(model.GetChild(j)?.SceneObject);
                Overlay(model, finger);
            }
    }

    /// <summary>A pattern (1 to 16) or, from 17, a set of rhinestones; either replaces the other.</summary>
    public void SetPattern(int finger, int texture)
    {
        if (!Valid(finger)) return;
        rhinestone[finger - 1] = 0;
        pattern[finger - 1] = texture;
        RefreshOverlay(finger);
    }

    public void RemovePattern(int finger)
    {
        if (!Valid(finger)) return;
        pattern[finger - 1] = 0;
        RefreshOverlay(finger);
    }

    public void SetRhinestone(int finger, int texture)
    {
        if (!Valid(finger)) return;
        pattern[finger - 1] = 0;
        rhinestone[finger - 1] = texture;
        RefreshOverlay(finger);
    }

    public void RemoveRhinestone(int finger)
    {
        if (!Valid(finger)) return;
        rhinestone[finger - 1] = 0;
        RefreshOverlay(finger);
    }

    /// <summary>
    /// Coats the whole nail with a polish colour or a sticker at once, as the finished strokes would; false when it
    /// already wears that one.
    /// </summary>
    public bool SetPolish(int finger, NailCategory category, int texture, int sort)
    {
        if (!Valid(finger)) return false;
        string path = category.GetTexturePath(texture, sort);
        if (polish[finger - 1] == path) return false;
        polish[finger - 1] = path;
        Kit(finger).ResetTexture(NailMaterial(finger), NailArt.For(category, texture, sort));
        return true;
    }

    /// <summary>The picture the next polish strokes reveal on a nail: a colour or a sticker spread over the whole nail.</summary>
    public void SetPaintPattern(NailCategory category, int texture, int sort) =>
        coat = new ZuvoMakeupPattern(NailArt.For(category, texture, sort), ZuvoMakeupPattern.FillMode.CanvasArea);

    /// <summary>
    /// One brush step of the current polish on the finger's nail, at the texel under the screen point; false when
    /// the point is off the nail or no polish is chosen. The nail counts as wearing <paramref name="path"/> from its
    /// first stroke; <paramref name="first"/> tells whether this stroke was that first one.
    /// </summary>
    public bool PaintPolish(int finger, string path, Vector3 screenPoint, out bool first)
    {
        first = false;
        if (!Valid(finger) || coat is null || NailCollider(finger) is not { } collider) return false;
        var hit = ZVCollider.GetColliderHit(collider, screenPoint);
        if (hit.Collider is null) return false;
        var kit = Kit(finger);
        kit.IsEraseMode = false;
        kit.CurrentPattern = coat;
        kit.Paint(hit.TextureCoord.X, hit.TextureCoord.Y);
        first = polish[finger - 1] != path;
        polish[finger - 1] = path;
        return true;
    }

    /// <summary>Ends the strokes on every nail, so the next one starts afresh.</summary>
    public void PaintEnd()
    {
        foreach (var kit in kits) kit?.PaintEnd();
    }

    /// <summary>Back to the bare nail; false when it was bare already.</summary>
    public bool RemovePolish(int finger)
    {
        if (!Valid(finger) || polish[finger - 1] is null) return false;
        polish[finger - 1] = null;
        Kit(finger).ResetTexture(NailMaterial(finger), NailArt.For(NailCategory.Polish, 1, -1));
        return true;
    }

    /// <summary>The close-up's fine brush, or the whole hand's broad one, on every nail.</summary>
    public void SetHandState(bool closeUpView)
    {
        closeUp = closeUpView;
        foreach (var kit in kits)
            if (kit?.CurrentBrush is { } brush) SizeBrush(brush);
    }

    private void SizeBrush(ZuvoMakeupBrush brush)
    {
        brush.Size = closeUp ? CloseUpBrush : HandBrush;
        brush.mMaxSpacing = closeUp ? CloseUpSpacing : HandSpacing;
    }

    /// <summary>The finger's paint kit over its nail's texture, made on first use.</summary>
    private ZuvoPaintKit Kit(int finger)
    {
        if (kits[finger - 1] is { } made) return made;
        var kit = new ZuvoPaintKit(NailMaterial(finger), "_MainTex")
        {
            CurrentBrush = new ZuvoMakeupBrush(ResourceManager.Load<Texture2D>(BrushTexture)),
            CurrentPaintMask = new ZuvoMakeupMask(Texture2D.WhiteTexture),
        };
        SizeBrush(kit.CurrentBrush);
        return kits[finger - 1] = kit;
    }

    private MeshCollider? NailCollider(int finger)
    {
        if (m_NailTrans[finger - 1] is not { } nail) return null;
        for (int i = 0; i < nail.ChildCount; i++)
            if (nail.GetChild(i)?.SceneObject.GetComponent<MeshCollider>() is { } collider) return collider;
        return null;
    }

    /// <summary>Ring 1 to 12 on the finger, replacing the one there.</summary>
    public void SetRing(int finger, int texture)
    {
        if (!Valid(finger) || m_RingTrans[finger - 1] is not { } node) return;
        RemoveRing(finger);
        ring[finger - 1] = texture;
        float width = m_FingerWidth[finger - 1];
        Band(node, NailCategory.Ring.GetModelPath(finger, texture)!, texture, new Vector3(width * 1.22f, 0.0035f, width * 1.22f), 0.0045f, width * 0.62f);
    }

    public void RemoveRing(int finger)
    {
        if (!Valid(finger)) return;
        ring[finger - 1] = 0;
        if (m_RingTrans[finger - 1] is { } node) Clear(node);
    }

    /// <summary>Bracelet 1 to 12 on the wrist, replacing the one there.</summary>
    public void SetAccessory(int texture)
    {
        if (m_AccessoryTransform is not { } node) return;
        RemoveAccessory();
        bracelet = texture;
        Band(node, NailCategory.Bracelets.GetModelPath(1, texture)!, texture, new Vector3(0.066f, 0.008f, 0.036f), 0.008f, 0.0185f);
    }

    public void RemoveAccessory()
    {
        bracelet = 0;
        if (m_AccessoryTransform is { } node) Clear(node);
    }

    private static void Clear(Transform node)
    {
        for (int i = node.ChildCount - 1; i >= 0; i--)
            if (node.GetChild(i) is { } child && child.SceneObject.GetComponent<NailItemTag>() is null) Destroy(child.SceneObject);
    }

    public static readonly EngineColor[] Metals = [new(1f, 0.82f, 0.3f), new(0.86f, 0.88f, 0.94f), new(1f, 0.7f, 0.68f)];

    public static readonly EngineColor[] Stones =
    [
        new(1f, 0.25f, 0.55f), new(0.3f, 0.7f, 1f), new(0.6f, 0.35f, 0.95f), new(0.3f, 0.9f, 0.6f),
        new(1f, 0.9f, 0.3f), new(1f, 1f, 1f),
    ];

    /// <summary>A band of metal around the node with a few stones on its front, varied by the item's number.</summary>
    private static void Band(Transform node, string name, int texture, Vector3 size, float stone, float front)
    {
        var model = new SceneObject(name);
        model.Transform.SetParent(node, false);
        var metal = new Material(Shader.Find(Shader.Lit)) { Color = Metals[(texture - 1) % Metals.Length] };
        NailHandModel.Part(model.Transform, "Band", PrimitiveMeshes.Cylinder(), Vector3.Zero, size, metal);
        int stones = 1 + (texture - 1) / 4 % 3;
        var gem = new Material(Shader.Find(Shader.Lit)) { Color = Stones[(texture - 1) % Stones.Length] };
        for (int i = 0; i < stones; i++)
        {
            float x = (i - (stones - 1) / 2f) * stone * 1.3f;
            NailHandModel.Part(model.Transform, "Stone" + i, PrimitiveMeshes.Sphere(), new Vector3(x, 0, front), new Vector3(stone), gem);
        }
    }
}
