/*
 * Pins down who owns a material and how its settings resolve. Reading Material or Materials on a
 * renderer swaps the shared material for a private copy, while SharedMaterial hands out whatever
 * is in the slot. The first tests follow that copy through edits, assignment and cloned renderers.
 * The later ones build materials directly and check copying, known properties, the render queue
 * and the blend mode.
 */
namespace Gymnast.Engine.Tests.Rendering;

public class MaterialTests
{
    public MaterialTests() => World.Reset(new ManualClock());

    /// <summary>
    /// The order of the arguments is the order of the slots, and the materials go in uncopied.
    /// </summary>
    private static MeshRenderer RendererWith(params Material[] materials)
    {
        var r = new SceneObject("r").AddComponent<MeshRenderer>();
        r.SharedMaterials = materials;
        return r;
    }

    [Fact]
    public void InstanceMaterialIsCopiedOnceAndLeavesTheSharedOneAlone()
    {
        var shared = new Material(Shader.Lit) { Color = Color.Red, Name = "Skin" };
        var first = RendererWith(shared);
        var second = RendererWith(shared);

        // The first read makes the copy and puts it in the slot; later reads return that same
        // copy, so edits are not lost between reads.
        var instance = first.Material;
        Assert.NotSame(shared, instance);
        Assert.Same(instance, first.Material);
        Assert.Same(instance, first.SharedMaterial); // the renderer now draws with its copy
        Assert.Equal("Skin (Instance)", instance.Name);
        Assert.Equal(Color.Red, instance.Color);

        instance.Color = Color.Blue;
        Assert.Equal(Color.Red, shared.Color);
        Assert.Same(shared, second.SharedMaterial);
        Assert.Equal(Color.Red, second.SharedMaterial!.Color);

        // Editing the shared material through SharedMaterial reaches every renderer still using it.
        second.SharedMaterial.Color = Color.Green;
        Assert.Equal(Color.Green, shared.Color);
        Assert.Equal(Color.Blue, first.Material.Color);
    }

    [Fact]
    public void MaterialsCopiesEverySlotAndAssignedMaterialsAreTakenAsTheyAre()
    {
        var a = new Material(Shader.Lit);
        var b = new Material(Shader.Transparent);
        var r = RendererWith(a, b);
        var copies = r.Materials;
        Assert.Equal(2, copies.Length);
        Assert.DoesNotContain(a, copies);
        Assert.DoesNotContain(b, copies);
        // A second read must return the same copies, not make new ones.
        Assert.Equal(copies, r.Materials);

        var mine = new Material(Shader.Additive);
        r.Material = mine;
        // A material assigned through Material already counts as the renderer's own, so reading it
        // back makes no copy.
        Assert.Same(mine, r.Material);

        var empty = new SceneObject("e").AddComponent<MeshRenderer>();
        Assert.Null(empty.SharedMaterial);
        // With no material in the slot there is nothing to copy, so the read creates one with the
        // Lit shader.
        Assert.Equal(Shader.Lit, empty.Material.Shader.Name);
    }

    [Fact]
    public void AFieldByFieldCopyOfARendererMakesItsOwnInstances()
    {
        var shared = new Material(Shader.Lit) { Color = Color.Red };
        var original = RendererWith(shared, new Material(Shader.Lit));
        var originalInstance = original.Material;
        // MemberwiseClone is protected, hence the reflection. It copies field values only, so both
        // renderers start out pointing at the same slots and the same instance.
        var memberwiseClone = typeof(object).GetMethod("MemberwiseClone", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!;
        var copy = (MeshRenderer)memberwiseClone.Invoke(original, null)!;

        Assert.Same(originalInstance, copy.SharedMaterial); // the copy starts out drawing with the same materials
        // The copy's fields say that it already has an instance, but that one belongs to the
        // original. The renderer must notice this and make another, or the blue would show on
        // both.
        copy.Material.Color = Color.Blue;
        // Replacing two slots with one must not write into storage the original still uses; the
        // original's slot count is checked below.
        copy.SharedMaterials = [shared];
        Assert.Same(originalInstance, original.Material);
        Assert.Equal(Color.Red, original.Material.Color);
        Assert.Equal(2, original.SharedMaterials.Length);
    }

    [Fact]
    public void ACloneOfALiveObjectTintsItsOwnMaterialsAndNotTheOriginals()
    {
        var original = RendererWith(new Material(Shader.Lit) { Color = Color.Red });
        var originalInstance = original.Material;
        // Unlike the raw field copy above, this goes through the engine's own cloning, and the
        // same separation must hold.
        var copy = SceneObject.Instantiate(original.SceneObject).GetComponent<MeshRenderer>()!;

        copy.Material.Color = Color.Blue;
        Assert.NotSame(originalInstance, copy.Material);
        Assert.Same(originalInstance, original.Material);
        Assert.Equal(Color.Red, original.Material.Color);
    }

    [Fact]
    public void CopyHasItsOwnPropertiesKeywordsQueueAndTags()
    {
        var texture = new Texture2D(1, 1);
        var source = new Material("Custom/Head");
        source.SetTexture("_LayerTex1", texture);
        source.SetFloat("_Cutoff", 0.3f);
        source.SetInt("_Mode", 2);
        source.SetVector("_Fix", new System.Numerics.Vector4(1, 2, 3, 4));
        source.EnableKeyword("_DECAL_LAYER_1");
        source.RenderQueue = 3100;
        source.SetOverrideTag("RenderType", "Transparent");

        // The copy takes everything set so far. The edits after it touch the copy alone, and the
        // source is read again to prove it.
        var copy = new Material(source);
        copy.SetFloat("_Cutoff", 0.9f);
        copy.DisableKeyword("_DECAL_LAYER_1");
        copy.SetOverrideTag("RenderType", "");

        // The texture is shared by reference, not duplicated.
        Assert.Same(texture, copy.GetTexture("_LayerTex1"));
        Assert.Equal(2, copy.GetInt("_Mode"));
        Assert.Equal(3, copy.GetVector("_Fix").Z);
        Assert.Equal(3100, copy.RenderQueue);
        Assert.Equal(0.3f, source.GetFloat("_Cutoff"));
        Assert.True(source.IsKeywordEnabled("_DECAL_LAYER_1"));
        Assert.Equal("Transparent", source.GetTag("RenderType"));
        Assert.Equal("", copy.GetTag("RenderType"));
        // A name maps to the same id each time, and the id reads the value that was stored under
        // the name.
        Assert.Equal(Shader.PropertyToID("_Mode"), Shader.PropertyToID("_Mode"));
        Assert.Equal(2, copy.GetInt(Shader.PropertyToID("_Mode")));
    }

    [Fact]
    public void PropertiesAreKnownFromTheShaderOrOnceSet()
    {
        var lit = new Material(Shader.Lit);
        Assert.True(lit.HasProperty("_MainTex"));
        // Lit knows its own properties before they are set, but not one it does not declare.
        Assert.False(lit.HasProperty("_LayerTex1"));
        Assert.Null(lit.MainTexture);
        Assert.Equal(Color.White, lit.Color);

        var custom = new Material("Custom/Nail");
        Assert.False(custom.HasProperty("_MainTex"));
        // Setting a property makes it known even when the value is null.
        custom.SetTexture("_MainTex", null);
        Assert.True(custom.HasProperty("_MainTex"));

        var destroyed = new Texture2D(1, 1);
        lit.MainTexture = destroyed;
        EngineObject.DestroyImmediate(destroyed);
        // The material was given a live texture, but once that is destroyed it reads back as null.
        Assert.Null(lit.MainTexture);
    }

    [Theory]
    [InlineData(Shader.Lit, -1, 2000)]
    [InlineData(Shader.Transparent, -1, 3000)]
    [InlineData(Shader.Transparent, 3100, 3100)]
    [InlineData(Shader.Lit, 2450, 2450)]
    [InlineData("Custom/Unknown", -1, 2000)]
    public void QueueFollowsTheShaderUntilSet(string shader, int set, int expected)
    {
        // An explicit queue comes first, so the -1 rows prove that a negative value clears it and
        // brings back the shader's own: 3000 for Transparent, 2000 for Lit and for an unknown
        // shader.
        var m = new Material(shader) { RenderQueue = 1234 };
        m.RenderQueue = set;
        Assert.Equal(expected, m.RenderQueue);
    }

    [Theory]
    [InlineData(Shader.Lit, null, -1, -1, BlendMode.Opaque)]
    [InlineData(Shader.Transparent, null, -1, -1, BlendMode.Transparent)]
    [InlineData(Shader.Additive, null, -1, -1, BlendMode.Additive)]
    [InlineData(Shader.Lit, "_ALPHABLEND_ON", -1, -1, BlendMode.Transparent)]
    [InlineData(Shader.Lit, "_ALPHATEST_ON", -1, -1, BlendMode.Cutout)]
    [InlineData(Shader.Transparent, null, 1, 0, BlendMode.Opaque)]
    [InlineData(Shader.Lit, null, 5, 10, BlendMode.Transparent)]
    [InlineData(Shader.Lit, "_ALPHATEST_ON", 1, 0, BlendMode.Cutout)]
    [InlineData(Shader.Lit, null, 1, 1, BlendMode.Additive)]
    public void BlendingComesFromFactorsThenKeywordsThenTheShader(string shader, string? keyword, int src, int dst, BlendMode expected)
    {
        var m = new Material(shader);
        if (keyword is not null) m.EnableKeyword(keyword);
        // A source of -1 leaves both factors unset, so keywords or the shader decide. Factors 1
        // and 0 make even a Transparent shader opaque, but with _ALPHATEST_ON the result stays
        // Cutout.
        if (src >= 0) { m.SetInt("_SrcBlend", src); m.SetInt("_DstBlend", dst); }
        Assert.Equal(expected, m.BlendMode);
    }
}
