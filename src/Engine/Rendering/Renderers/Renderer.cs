using System.Numerics;

namespace Gymnast.Engine;

/// <summary>
/// Base of components that draw: material slots (one per sub-mesh), a sorting order and world bounds.
/// <see cref="SharedMaterial"/> is the material as assigned; <see cref="Material"/> gives this renderer its own copy
/// on first access, so changing it changes nothing else.
/// </summary>
public abstract class Renderer : Behaviour
{
    private Material[] materials = [];
    private HashSet<Material> instances = new(ReferenceEqualityComparer.Instance);
    // Not copied by a clone, whose copy of this field would point at the clone itself: the clone must see that it
    // does not own the slots yet, or it would share the original's own copies of its materials.
    [NonSerialized] private Renderer? slotsOwner;

    /// <summary>
    /// The slot array and the set of own copies belong to one renderer. A copy of this component made field by field
    /// gets its own array here, keeps the same materials and makes its own copies on first access.
    /// </summary>
    private Material[] Slots
    {
        get
        {
            if (!ReferenceEquals(slotsOwner, this))
            {
                materials = (Material[])materials.Clone();
                instances = new(ReferenceEqualityComparer.Instance);
                slotsOwner = this;
            }
            return materials;
        }
        set
        {
            _ = Slots;
            materials = value;
        }
    }

    /// <summary>The materials of all slots as assigned (a copy of the array).</summary>
    public Material[] SharedMaterials
    {
        get => (Material[])Slots.Clone();
        set => Slots = CheckSlots(value);
    }

    /// <summary>The material of slot 0 as assigned, shared with whoever else uses it; null when there is none.</summary>
    public Material? SharedMaterial
    {
        get => Slots.Length > 0 ? materials[0] : null;
        set
        {
            if (value is null) { Slots = []; return; }
            if (Slots.Length == 0) Slots = [value];
            else Slots[0] = value;
        }
    }

    /// <summary>
    /// This renderer's own copy of slot 0, made on first access (a fresh "Lit" material when the slot is empty);
    /// setting it puts the given material in slot 0 as it is.
    /// </summary>
    public Material Material
    {
        get
        {
            if (Slots.Length == 0) SharedMaterial = new Material(Shader.Lit);
            return InstanceAt(0);
        }
        set
        {
            SharedMaterial = value;
            instances.Add(value);
        }
    }

    /// <summary>This renderer's own copies of every slot (made on first access); setting assigns them as they are.</summary>
    public Material[] Materials
    {
        get
        {
            for (int i = 0; i < Slots.Length; i++) InstanceAt(i);
            return (Material[])Slots.Clone();
        }
        set
        {
            Slots = CheckSlots(value);
            foreach (var m in materials) instances.Add(m);
        }
    }

    private Material InstanceAt(int slot)
    {
        var m = Slots[slot];
        if (instances.Contains(m)) return m;
        var copy = new Material(m) { Name = m.Name + " (Instance)" };
        instances.Add(copy);
        materials[slot] = copy;
        return copy;
    }

    private static Material[] CheckSlots(Material[] value)
    {
        foreach (var m in value) ArgumentNullException.ThrowIfNull(m, nameof(value));
        return (Material[])value.Clone();
    }

    /// <summary>Draw order among renderers of the same queue (higher draws later, on top).</summary>
    public int SortingOrder { get; set; }

    /// <summary>The drawn geometry's box in world space (an empty box at the object when there is nothing to draw).</summary>
    public Bounds Bounds => DrawMesh is { } mesh ? mesh.Bounds.Transformed(DrawMatrix) : new Bounds(Transform.Position, default);

    /// <summary>The material slots without copying them (draw lists, every frame).</summary>
    internal ReadOnlySpan<Material> MaterialSlots => Slots;

    /// <summary>The mesh drawn this frame (posed, for skinned meshes), or null when there is nothing to draw.</summary>
    internal abstract Mesh? DrawMesh { get; }

    /// <summary>
    /// What a backend that skins on the GPU (meshes of up to <paramref name="maxBones"/> bones) draws, with the pose to
    /// skin it with, or none for a mesh drawn as it is. By default <see cref="DrawMesh"/>.
    /// </summary>
    internal virtual Mesh? GpuDrawMesh(int maxBones, out SkinPose? skin)
    {
        skin = null;
        return DrawMesh;
    }

    /// <summary>A box round what is drawn, in the renderer's space, for culling and depth order (it may be loose).</summary>
    internal virtual Bounds DrawBounds => DrawMesh?.Bounds ?? default;

    /// <summary>Where <see cref="DrawMesh"/> is placed in the world.</summary>
    internal virtual Matrix4x4 DrawMatrix => Transform.LocalToWorldMatrix;

    /// <summary>Colour multiplied into every material's colour (sprites' colour; white otherwise).</summary>
    internal virtual Color Tint => Color.White;

    /// <summary>A texture drawn in place of the materials' main texture (sprites), or null.</summary>
    internal virtual Texture? MainTextureOverride => null;

    protected internal override void OnEnable() => RenderState.Current.Renderers.Add(this);

    protected internal override void OnDisable() => RenderState.Current.Renderers.Remove(this);

    /// <summary>Every enabled renderer on an active object, in the order they were enabled.</summary>
    public static IReadOnlyList<Renderer> All => RenderState.Current.Renderers.Items;
}
