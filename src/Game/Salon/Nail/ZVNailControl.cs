using System.Numerics;
using Gymnast.Character;
using Gymnast.Engine;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Salon;

/// <summary>
/// Everything put on the salon's hand: one nail shape per finger with its polish or sticker, one pattern or one set
/// of rhinestones per nail (never both), a ring per finger and a bracelet. It lives on her, so the design stays on
/// her for the run; nothing of it is saved, and each visit starts her on bare nails.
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
    /// <summary>Each finger's second ring node: a ring is worn on both of its finger's nodes.</summary>
    public readonly Transform?[] m_RingTrans2 = new Transform?[FingerCount];
    public readonly float[] m_FingerWidth = new float[FingerCount];
    public Transform? m_AccessoryTransform;
#pragma warning restore IDE1006

    private readonly int[] shape = new int[FingerCount];
    private readonly int[] pattern = new int[FingerCount];
    private readonly int[] rhinestone = new int[FingerCount];
    private readonly int[] ring = new int[FingerCount];
    private readonly string?[] polish = new string?[FingerCount];
    private readonly Material?[] nailMaterial = new Material?[FingerCount];
    private readonly Transform?[] nailModels = new Transform?[FingerCount];
    private readonly ZuvoPaintKit?[] kits = new ZuvoPaintKit?[FingerCount];
    private ZuvoMakeupPattern? coat;
    /// <summary>Whether the coat is a sticker, laid over each nail as it is (see <see cref="StickerOn"/>), rather than a colour.</summary>
    private bool coatIsSticker;
    private readonly ZuvoMakeupPattern?[] stickerCoats = new ZuvoMakeupPattern?[FingerCount];
    private bool closeUp;
    private int bracelet;

    /// <summary>The polish brush's texture.</summary>
    public const string BrushTexture = "brush/nail_brush";

    /// <summary>
    /// The polish brush's width as a share of the nail's texture, over the whole hand and in a finger's close-up. A
    /// nail fills its texture, and polish goes on wherever the brush reaches: twice the texture's width coats the
    /// whole nail in one stroke across it, even a dab anywhere on it; in the close-up, where she aims better, one and
    /// a half times still coats it in one stroke across its middle.
    /// </summary>
    public const float HandBrushShare = 2f, CloseUpBrushShare = 1.5f;

    public int GetShape(int finger) => shape[finger - 1];
    public int GetPattern(int finger) => pattern[finger - 1];
    public int GetRhinestone(int finger) => rhinestone[finger - 1];
    public int GetRing(int finger) => ring[finger - 1];
    /// <summary>The texture path of the finger's polish or sticker; null for the bare nail.</summary>
    public string? GetPolish(int finger) => polish[finger - 1];
    public bool IsPatterned(int finger) => polish[finger - 1] is not null;
    public int Bracelet => bracelet;

    /// <summary>The hand's collider tags, on this object.</summary>
    public NailColliderControl ColliderControl
    {
        get
        {
            if (m_ColliderControl is null || !IsAlive(m_ColliderControl))
            {
                m_ColliderControl = SceneObject.GetComponent<NailColliderControl>() ?? SceneObject.AddComponent<NailColliderControl>();
                m_ColliderControl.SetNailControl(this);
            }
            return m_ColliderControl;
        }
    }

    private NailColliderControl? m_ColliderControl;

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
    }

    /// <summary>The collider tags a list's items are dropped on: polish and stickers go on the nail itself.</summary>
    public static NailCategory ProbeCategory(NailCategory category) => category is NailCategory.Polish or NailCategory.Sticker ? NailCategory.Shape : category;

    /// <summary>The tag under the screen point that an item of the category goes on.</summary>
    public NailItemTag? GetTouchTag(NailCategory category, Vector3 screenPoint) => ColliderControl.GetTouchCollider(ProbeCategory(category), screenPoint);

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
        if (nailModels[finger - 1] is { } old && IsAlive(old)) Destroy(old.SceneObject);
        string path = NailCategory.Shape.GetModelPath(finger, texture)!;
        var model = Models.Place(nail, path, path.Replace('/', '_'));
        nailModels[finger - 1] = model.Transform;
        if (model.GetComponent<MeshRenderer>() is not { } renderer) return;
        // The brush finds the texel under the finger on the nail itself; the open hand is hit on the coarser copy.
        model.AddComponent<MeshCollider>().SharedMesh = renderer.SharedMesh;
        var collide = Models.Place(model.Transform, NailCategory.Shape.GetColliderPath(finger, texture), "collide");
        if (collide.GetComponent<MeshRenderer>() is { } hidden)
        {
            collide.AddComponent<MeshCollider>().SharedMesh = hidden.SharedMesh;
            Destroy(hidden);
        }
        Layers(finger);
    }

    /// <summary>The finger's nail model, when it has one.</summary>
    public Transform? NailModel(int finger) => Valid(finger) && nailModels[finger - 1] is { } model && IsAlive(model) ? model : null;

    /// <summary>
    /// The nail model's slots: its paint, then its pattern, then its rhinestones, over each other. Empty slots at the
    /// end are left off, so a nail without them is drawn once; rhinestones keep their slot behind an empty pattern.
    /// </summary>
    private void Layers(int finger)
    {
        if (NailModel(finger)?.SceneObject.GetComponent<MeshRenderer>() is not { } renderer) return;
        static Material Layer(Texture2D texture) => new(Shader.Find(Shader.Transparent)) { MainTexture = texture, Color = EngineColor.White };
        var paint = NailMaterial(finger);
        var patterned = pattern[finger - 1] > 0 ? Layer(NailArt.For(NailCategory.Pattern, pattern[finger - 1], -1)) : null;
        var stones = rhinestone[finger - 1] > 0 ? Layer(NailArt.For(NailCategory.Rhinestone, rhinestone[finger - 1], -1)) : null;
        renderer.SharedMaterials = stones is not null ? [paint, patterned ?? Models.Clear, stones]
            : patterned is not null ? [paint, patterned]
            : [paint];
    }

    /// <summary>A pattern (1 to 16) or, from 17, a set of rhinestones; either replaces the other.</summary>
    public void SetPattern(int finger, int texture)
    {
        if (!Valid(finger)) return;
        ColliderControl.ClearNailTextureIndex(NailCategory.Rhinestone, finger);
        rhinestone[finger - 1] = 0;
        pattern[finger - 1] = texture;
        Layers(finger);
    }

    public void RemovePattern(int finger)
    {
        if (!Valid(finger)) return;
        pattern[finger - 1] = 0;
        Layers(finger);
    }

    public void SetRhinestone(int finger, int texture)
    {
        if (!Valid(finger)) return;
        ColliderControl.ClearNailTextureIndex(NailCategory.Pattern, finger);
        pattern[finger - 1] = 0;
        rhinestone[finger - 1] = texture;
        Layers(finger);
    }

    public void RemoveRhinestone(int finger)
    {
        if (!Valid(finger)) return;
        rhinestone[finger - 1] = 0;
        Layers(finger);
    }

    /// <summary>
    /// The picture the next polish strokes reveal on a nail: a colour spread over the whole nail, or a sticker, which
    /// is brushed on in its own shape over the coat the nail has.
    /// </summary>
    public void SetPaintPattern(NailCategory category, int texture, int sort)
    {
        coatIsSticker = NailCategoryExtensions.Folder(category, texture, sort).Category == NailCategory.Sticker;
        coat = new ZuvoMakeupPattern(NailArt.For(category, texture, sort), ZuvoMakeupPattern.FillMode.CanvasArea);
        Array.Clear(stickerCoats);
    }

    /// <summary>
    /// The nail as it is with the sticker laid over it by the sticker's own cover, made once a drag: the brush then
    /// reveals the sticker's shape and leaves the nail round it as it was (the paint replaces what it covers).
    /// </summary>
    private ZuvoMakeupPattern StickerOn(int finger, ZuvoPaintKit kit)
    {
        if (stickerCoats[finger - 1] is { } made) return made;
        int width = kit.mTargetTexture?.Width ?? 1, height = kit.mTargetTexture?.Height ?? 1;
        var nail = kit.mTargetPixels;
        if (nail.Length != width * height) return coat!;
        var mark = coat!.SpreadOver(width, height);
        var pixels = new Color32[nail.Length];
        for (int i = 0; i < pixels.Length; i++) pixels[i] = Over(mark[i], nail[i]);
        return stickerCoats[finger - 1] = new ZuvoMakeupPattern(null, ZuvoMakeupPattern.FillMode.CanvasArea)
        {
            mMaskWidth = width,
            mMaskHeight = height,
            mMaskPixels = pixels,
        };
    }

    /// <summary>A colour laid over another by its alpha, keeping the one beneath's alpha.</summary>
    private static Color32 Over(Color32 top, Color32 under)
    {
        int a = top.A;
        return new Color32((byte)((top.R * a + under.R * (255 - a)) / 255), (byte)((top.G * a + under.G * (255 - a)) / 255),
            (byte)((top.B * a + under.B * (255 - a)) / 255), under.A);
    }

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
        kit.CurrentPattern = coatIsSticker ? StickerOn(finger, kit) : coat;
        kit.Paint(hit.TextureCoord.X, hit.TextureCoord.Y);
        first = polish[finger - 1] != path;
        polish[finger - 1] = path;
        return true;
    }

    /// <summary>Ends the strokes on every nail, so the next one starts afresh.</summary>
    public void PaintEnd()
    {
        foreach (var kit in kits) kit?.PaintEnd();
        Array.Clear(stickerCoats);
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
            if (kit is not null) SizeBrush(kit);
    }

    private void SizeBrush(ZuvoPaintKit kit)
    {
        if (kit.CurrentBrush is not { } brush || kit.mTargetTexture is not { } nail) return;
        brush.Size = new Vector2(nail.Width, nail.Height) * (closeUp ? CloseUpBrushShare : HandBrushShare);
        brush.SpaceFinely();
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
        SizeBrush(kit);
        return kits[finger - 1] = kit;
    }

    /// <summary>The mesh a stroke hits: the nail model's own over the whole hand, its coarser copy in a close-up.</summary>
    private MeshCollider? NailCollider(int finger)
    {
        if (NailModel(finger) is not { } model) return null;
        return closeUp ? model.Find("collide")?.SceneObject.GetComponent<MeshCollider>() : model.SceneObject.GetComponent<MeshCollider>();
    }

    /// <summary>Ring 1 to 12 on the finger, replacing the one there: a copy on each of the finger's two ring nodes, sized to the finger.</summary>
    public void SetRing(int finger, int texture)
    {
        if (!Valid(finger) || m_RingTrans[finger - 1] is null) return;
        RemoveRing(finger);
        ring[finger - 1] = texture;
        float scale = m_FingerWidth[finger - 1] / 2 / NailHandModel.RingFits;
        string path = NailCategory.Ring.GetModelPath(finger, texture)!;
        foreach (var node in new[] { m_RingTrans[finger - 1], m_RingTrans2[finger - 1] })
            if (node is not null) Models.Place(node, path, path).Transform.LocalScale = new Vector3(scale);
    }

    public void RemoveRing(int finger)
    {
        if (!Valid(finger)) return;
        ring[finger - 1] = 0;
        if (m_RingTrans[finger - 1] is { } node) Clear(node);
        if (m_RingTrans2[finger - 1] is { } second) Clear(second);
    }

    /// <summary>Bracelet 1 to 12 on the wrist, replacing the one there.</summary>
    public void SetAccessory(int texture)
    {
        if (m_AccessoryTransform is not { } node) return;
        RemoveAccessory();
        bracelet = texture;
        string path = NailCategory.Bracelets.GetModelPath(1, texture)!;
        Models.Place(node, path, path);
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

    /// <summary>The salon's models as plain meshes, read once a visit.</summary>
    public NailModelCache Models { get; } = new();
}
