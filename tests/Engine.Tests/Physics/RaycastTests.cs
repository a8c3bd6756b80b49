/*
 * Checks ray queries against a world that holds just the colliders each test builds. A helper
 * places a scene object and attaches the collider, then the test casts through the global queries
 * or through one collider and compares hits with distances worked out by hand. The colliders
 * register in the shared current world, so that world has to be reset before anything is built.
 * The remaining tests cover layer masks and the ready-made primitive objects.
 */
using System.Numerics;
using PhysicsQueries = Gymnast.Engine.Physics;

namespace Gymnast.Engine.Tests.Physics;

public class RaycastTests
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so this reset keeps colliders of one case
    /// out of the rays of the next.
    /// </summary>
    public RaycastTests() => World.Reset(new ManualClock());

    private static T Make<T>(Vector3 position, Vector3 euler, Vector3 scale, int layer = 0) where T : Collider, new()
    {
        var obj = new SceneObject(typeof(T).Name);
        obj.Transform.Position = position;
        obj.Transform.EulerAngles = euler;
        obj.Transform.LocalScale = scale;
        obj.Layer = layer;
        return obj.AddComponent<T>();
    }

    /// <summary>
    /// Build is a delegate because the case data is created outside the test body; the collider
    /// must be made after the constructor's reset, or it would belong to a discarded world.
    /// </summary>
    public sealed record Case(string Name, Func<Collider> Build, Ray Ray, float Distance, Vector3 Normal)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// Expected distances follow from the default sizes: a unit box reaches 0.5 from its centre, so
    /// at z = 5 its front face is at 4.5. A sphere takes its largest scale axis, so (1, 4, 1) gives
    /// radius 2 and 10 - 2 = 8. A capsule reaches 1 from its centre along its axis, so scale 3
    /// makes that 3 and 10 - 3 = 7. The turned box has its near edge at 5 - √0.5, and the face
    /// recedes by 0.2 at x = 0.2.
    /// </summary>
    public static TheoryData<Case> Shapes => new()
    {
        new("box", () => Make<BoxCollider>(new(0, 0, 5), default, Vector3.One), new(Vector3.Zero, Vector3.UnitZ), 4.5f, -Vector3.UnitZ),
        new("box scaled", () => Make<BoxCollider>(new(0, 0, 5), default, new(1, 1, 4)), new(Vector3.Zero, Vector3.UnitZ), 3f, -Vector3.UnitZ),
        new("box turned 45°", () => Make<BoxCollider>(new(0, 0, 5), new(0, 45, 0), Vector3.One), new(new(0.2f, 0, 0), Vector3.UnitZ), 5.2f - MathF.Sqrt(0.5f), Vector3.Normalize(new(1, 0, -1))),
        new("box from the side", () => Make<BoxCollider>(new(3, 0, 0), default, new(2, 2, 2)), new(new(10, 0.5f, 0.5f), -Vector3.UnitX), 6f, Vector3.UnitX),
        new("sphere", () => Make<SphereCollider>(new(0, 0, 10), default, Vector3.One), new(Vector3.Zero, Vector3.UnitZ), 9.5f, -Vector3.UnitZ),
        new("sphere stays round under uneven scale", () => Make<SphereCollider>(new(0, 0, 10), default, new(1, 4, 1)), new(Vector3.Zero, Vector3.UnitZ), 8f, -Vector3.UnitZ),
        new("capsule body", () => Make<CapsuleCollider>(new(0, 0, 5), default, Vector3.One), new(new(0, 0.3f, 0), Vector3.UnitZ), 4.5f, -Vector3.UnitZ),
        new("capsule end from below", () => Make<CapsuleCollider>(new(0, 0, 5), default, Vector3.One), new(new(0, -5, 5), Vector3.UnitY), 4f, -Vector3.UnitY),
        new("capsule lying along X, scaled", () => Make<CapsuleCollider>(new(0, 0, 0), new(0, 0, 90), new(1, 3, 1)), new(new(-10, 0, 0), Vector3.UnitX), 7f, -Vector3.UnitX),
        new("plane from above", () => Make<PlaneCollider>(Vector3.Zero, default, Vector3.One), new(new(1, 5, 1), -Vector3.UnitY), 5f, Vector3.UnitY),
        new("plane from below faces the ray", () => Make<PlaneCollider>(Vector3.Zero, default, Vector3.One), new(new(1, -2, 1), Vector3.UnitY), 2f, -Vector3.UnitY),
        new("plane tilted", () => Make<PlaneCollider>(new(0, 0, 4), new(-90, 0, 0), Vector3.One), new(Vector3.Zero, Vector3.UnitZ), 4f, -Vector3.UnitZ),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void PrimitiveShapesAnswerDistanceNormalAndPoint(Case c)
    {
        var collider = c.Build();
        Assert.True(PhysicsQueries.Raycast(c.Ray, out var hit), "missed");
        Assert.Same(collider, hit.Collider);
        Assert.Same(collider.Transform, hit.Transform);
        Assert.Equal(c.Distance, hit.Distance, 3);
        Near.Equal(c.Normal, hit.Normal, 1e-3f);
        Near.Equal(c.Ray.GetPoint(c.Distance), hit.Point, 1e-3f);
        // Primitive shapes have no mesh triangle to report, which is expressed as -1.
        Assert.Equal(-1, hit.TriangleIndex);

        // A limit 0.01 short of the surface must miss, which pins the distance from the other
        // side. The reversed ray then shows that a surface behind the origin does not count.
        Assert.False(PhysicsQueries.Raycast(c.Ray, c.Distance - 0.01f), "hit beyond the distance");
        Assert.False(PhysicsQueries.Raycast(new Ray(c.Ray.Origin, -c.Ray.Direction)), "hit behind the origin");
    }

    [Fact]
    public void NearestHitAllHitsLayersAndSwitchedOffColliders()
    {
        // Along +Z the surfaces lie at 1.5, 3.5, 5.5 and 7.5, in the order the colliders are made.
        var near = Make<SphereCollider>(new(0, 0, 2), default, Vector3.One);
        var ignored = Make<BoxCollider>(new(0, 0, 4), default, Vector3.One, layer: PhysicsQueries.IgnoreRaycastLayer);
        var middle = Make<BoxCollider>(new(0, 0, 6), default, Vector3.One, layer: 8);
        var far = Make<SphereCollider>(new(0, 0, 8), default, Vector3.One);
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        Assert.True(PhysicsQueries.Raycast(ray, out var hit));
        Assert.Same(near, hit.Collider);
        // Results come nearest first, and the default mask leaves out the box on the ignore layer.
        Assert.Equal([near, middle, far], PhysicsQueries.RaycastAll(ray).Select(h => h.Collider));
        Assert.Equal([near, ignored, middle, far], PhysicsQueries.RaycastAll(ray, layerMask: PhysicsQueries.AllLayers).Select(h => h.Collider));
        Assert.Equal([middle], PhysicsQueries.RaycastAll(ray, 100, 1 << 8).Select(h => h.Collider));
        // A limit of 6 keeps the surface at 5.5 and drops the one at 7.5.
        Assert.Equal([near, middle], PhysicsQueries.RaycastAll(ray, 6f).Select(h => h.Collider));

        // One collider is switched off as a component and the other through its scene object;
        // either way it must leave the results.
        near.Enabled = false;
        middle.SceneObject.SetActive(false);
        Assert.Equal([far], PhysicsQueries.RaycastAll(ray).Select(h => h.Collider));
        Assert.False(near.Raycast(ray, out _, 100));
        EngineObject.DestroyImmediate(far);
        // The box on the ignore layer still stands in the way, but the default mask skips it.
        Assert.False(PhysicsQueries.Raycast(ray));
    }

    [Fact]
    public void RayStartingInsideAShapeGoesOnToTheNextAndOneColliderIgnoresTheRest()
    {
        // Scale 4 gives a radius of 2, so the ray from the centre starts inside and must pass on
        // to the box behind.
        var around = Make<SphereCollider>(Vector3.Zero, default, new(4, 4, 4));
        var box = Make<BoxCollider>(new(0, 0, 6), default, Vector3.One);
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);
        Assert.True(PhysicsQueries.Raycast(ray, out var hit));
        Assert.Same(box, hit.Collider);

        // Asking one collider directly leaves the box out of it. From z = -10 the sphere's surface
        // at -2 is 8 away, so a limit of 7.9 misses.
        Assert.True(around.Raycast(new Ray(new(0, 0, -10), Vector3.UnitZ), out hit, 100));
        Assert.Equal(8f, hit.Distance, 3);
        Assert.False(around.Raycast(new Ray(new(0, 0, -10), Vector3.UnitZ), out _, 7.9f));
        // A ray without direction hits nothing, even though its origin lies within the sphere.
        Assert.False(PhysicsQueries.Raycast(new Ray(Vector3.Zero, Vector3.Zero)));
    }

    [Fact]
    public void LayerNamesAndMasks()
    {
        // -5 is ~(1 << 2): each bit set except that of layer 2, the ignore layer.
        Assert.Equal(-5, PhysicsQueries.DefaultRaycastLayers);
        Assert.Equal(2, LayerMask.NameToLayer("Ignore Raycast"));
        Assert.Equal(-1, LayerMask.NameToLayer("Nowhere"));
        // An unknown name adds no bit, so the mask is 1 + 32 = 33.
        Assert.Equal((1 << 0) | (1 << 5), LayerMask.GetMask("Default", "UI", "Nowhere"));
        Assert.True(new LayerMask(1 << 5).Contains(5));
        Assert.False(new LayerMask(1 << 5).Contains(40));
    }

    [Fact]
    public void PrimitiveObjectsAreDrawnAndPickable()
    {
        foreach (var type in Enum.GetValues<PrimitiveType>())
        {
            // Each primitive is put in the same place, so without a reset the ray could hit one
            // from an earlier round.
            World.Reset(new ManualClock());
            var obj = Primitives.Create(type);
            obj.Transform.Position = new Vector3(0, 0, 10);
            // An unturned plane would lie edge-on to a ray along Z; the quarter turn about X makes
            // it face the ray.
            obj.Transform.EulerAngles = type == PrimitiveType.Plane ? new Vector3(-90, 0, 0) : Vector3.Zero;
            Assert.NotNull(obj.GetComponent<MeshRenderer>()!.SharedMesh);
            Assert.True(PhysicsQueries.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var hit), type.ToString());
            Assert.Same(obj.Transform, hit.Transform);
        }
    }
}
