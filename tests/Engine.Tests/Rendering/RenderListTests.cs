/*
 * Pins down which draws a camera's list holds and in what order. Tests place cubes with the Cube
 * helper, build the list through RenderList.Build and read back names, sub-meshes or materials.
 * Two forms of Build are used: one returns a new list without view culling, the other fills a list
 * given by the caller and leaves out what the camera can't see. The constructor resets the world,
 * so no renderer from another test shows up in a list.
 */
using System.Numerics;

namespace Gymnast.Engine.Tests.Rendering;

public class RenderListTests
{
    public RenderListTests() => World.Reset(new ManualClock());

    private static MeshRenderer Cube(string name, float z, string shader, int layer = 0)
    {
        var r = new SceneObject(name).AddComponent<MeshRenderer>();
        r.SharedMesh = PrimitiveMeshes.Cube();
        r.SharedMaterial = new Material(shader);
        r.Transform.Position = new Vector3(0, 0, z);
        r.SceneObject.Layer = layer;
        return r;
    }

    [Fact]
    public void OpaqueDrawsNearToFarThenBlendedFarToNear()
    {
        var camera = new SceneObject("cam").AddComponent<Camera>();
        // Cubes are added in an order that matches neither expected group, so a list left in
        // creation order would fail.
        Cube("glass far", 30, Shader.Transparent);
        Cube("wall far", 20, Shader.Lit);
        Cube("glass near", 10, Shader.Transparent);
        Cube("wall near", 5, Shader.Lit);
        Cube("hidden layer", 6, Shader.Lit, layer: 7).SortingOrder = -5;
        Cube("inactive", 7, Shader.Lit).SceneObject.SetActive(false);
        var overlay = Cube("overlay", 1, Shader.Lit);
        // The overlay is the nearest lit cube at z = 1, yet it must come last: its queue of 4000
        // outranks distance.
        overlay.SharedMaterial!.RenderQueue = 4000;
        camera.CullingMask = ~(1 << 7);

        var order = RenderList.Build(camera).Select(d => d.Renderer.Name).ToList();
        Assert.Equal(["wall near", "wall far", "glass far", "glass near", "overlay"], order);
    }

    [Fact]
    public void EachSubMeshWithASlotIsOneDrawAndSpritesBringTheirTextureAndTint()
    {
        var camera = new SceneObject("cam").AddComponent<Camera>();
        var mesh = PrimitiveMeshes.Cube();
        var tris = mesh.Triangles;
        mesh.SubMeshCount = 3;
        // The index list is cut into three runs: two triangles, two more, then the rest. With two
        // materials for three sub-meshes, only sub-meshes 0 and 1 are expected as draws.
        mesh.SetTriangles(tris[..6], 0);
        mesh.SetTriangles(tris[6..12], 1);
        mesh.SetTriangles(tris[12..], 2);
        var r = Cube("multi", 5, Shader.Lit);
        r.SharedMesh = mesh;
        r.SharedMaterials = [new Material(Shader.Lit), new Material(Shader.UnlitColor)]; // the third sub-mesh has no slot

        var texture = new Texture2D(8, 8);
        var sprite = new SceneObject("sprite").AddComponent<SpriteRenderer>();
        sprite.Sprite = Sprite.Create(texture);
        sprite.Color = Color.Yellow;
        sprite.Transform.Position = new Vector3(0, 0, 3);

        var draws = RenderList.Build(camera);
        Assert.Equal([0, 1], draws.Where(d => d.Renderer == r).Select(d => d.SubMesh));
        var s = Assert.Single(draws, d => d.Renderer == sprite);
        Assert.Same(texture, s.MainTexture);
        Assert.Equal(Color.Yellow, s.Tint);
        Assert.Equal(BlendMode.Transparent, s.Material.BlendMode);
    }

    [Fact]
    public void ASlotPastTheLastSubMeshDrawsThatSubMeshAgainWithItsMaterial()
    {
        var camera = new SceneObject("cam").AddComponent<Camera>();
        var r = Cube("wet", 5, Shader.Lit);
        var sheen = new Material(Shader.Transparent);
        // Two materials on a mesh with one sub-mesh: slot 1 has no sub-mesh of its own and falls
        // back to sub-mesh 0.
        r.SharedMaterials = [r.SharedMaterial!, sheen];

        var draws = RenderList.Build(camera);
        Assert.Equal([(0, Shader.Lit), (0, Shader.Transparent)], draws.Select(d => (d.SubMesh, d.Material.Shader.Name)));
    }

    /// <summary>
    /// At z = 10 the perspective view reaches 10 × tan 30° ≈ 5.77 to each side, so a cube centred
    /// at 6.2 is in view only by its near edge. The orthographic view reaches 5 each way, which
    /// keeps 4.8 and drops 7.
    /// </summary>
    public static TheoryData<bool, float, float, float, bool> Placements => new()
    {
        // A camera at the origin looking along +Z: 60 degrees high, square, near 0.3, far 1000; orthographic 5 high.
        { false, 0, 0, 10, true },
        { false, 0, 0, -10, false },   // behind it
        { false, 40, 0, 10, false },   // far off to the side
        { false, 6.2f, 0, 10, true },  // its edge just inside the view
        { false, 0, 0, 1200, false },  // past the far plane
        { true, 4.8f, 0, 10, true },
        { true, 7, 0, 10, false },
        { true, 0, 0, -5, false },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void ACameraLeavesOutWhatLiesWhollyOutsideItsView(bool orthographic, float x, float y, float z, bool drawn)
    {
        var camera = new SceneObject("cam").AddComponent<Camera>();
        camera.Orthographic = orthographic;
        // A square view makes its half-width equal its half-height, which the x values of the
        // placements rely on.
        camera.Aspect = 1;
        Cube("box", z, Shader.Lit).Transform.Position = new Vector3(x, y, z);
        var draws = new List<DrawItem>();
        RenderList.Build(camera, draws, 0);
        Assert.Equal(drawn, draws.Count == 1);
        Assert.Single(RenderList.Build(camera)); // the plain list leaves nothing out
    }
}
