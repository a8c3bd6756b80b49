/*
 * Tests the table of capsules that keep cloth off the body, and the cloth that collides with them.
 * The table tests register JSON under "collider" and query GameClothColliderData directly. The
 * others start a FrameworkGame, create a temporary role and put a skirt on it, which brings the
 * Cloth component along. AddColliderForCloth comes after that, because it places the table's
 * capsules on the role's bones and gives them to the cloth it finds.
 */
using System.Numerics;
using Gymnast.Character;
using Gymnast.Engine;
using Gymnast.Shell;
using Gymnast.Game.Tests.GameFramework;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.Character;

public class ClothTests
{
    /// <summary>
    /// Covers three lookup rules: a name entered twice, a name that differs only in case, and an
    /// entry without a collider list.
    /// </summary>
    private const string Table = """
        [{"modelName":"skirt","colliderDataList":[{"boneName":"Bip001 Pelvis","radius":1}]},
         {"modelName":"Skirt","colliderDataList":[{"boneName":"Bip001 Pelvis","radius":2}]},
         {"modelName":"skirt","colliderDataList":[{"boneName":"Bip001 L Thigh","centerY":-0.1,"radius":3,"height":4,"direction":1}]},
         {"modelName":"bare"}]
        """;

    [Fact]
    public void TheTableAnswersTheLastExactMatchAsACopy()
    {
        var w = new CharacterWorld();
        w.Text("collider", Table);
        var table = new GameClothColliderData();
        var found = table.GetClothColliders("skirt");
        // The later "skirt" entry replaces the earlier one whole. If the two were merged, the
        // pelvis capsule would be there as well and Single would throw.
        Assert.Equal(("Bip001 L Thigh", 3f, 1), (found.Single().boneName, found[0].radius, found[0].direction));
        Assert.Equal(2f, table.GetClothColliders("Skirt").Single().radius);
        Assert.Empty(table.GetClothColliders("SKIRT"));
        Assert.Empty(table.GetClothColliders("bare"));
        // Overwrites a slot of the answered array and asks again. Were the table's own array
        // handed out, the second answer would show the blank entry.
        found[0] = new ClothColliderData();
        Assert.Equal("Bip001 L Thigh", table.GetClothColliders("skirt")[0].boneName);
    }

    /// <summary>
    /// A table that is not an array, or that breaks off, yields nothing at all. Inside a readable
    /// array only the bad entry or capsule is dropped, so the good skirt capsule in the last two
    /// cases still counts.
    /// </summary>
    [Theory]
    [InlineData("""{"modelName":"skirt"}""", 0)]
    [InlineData("""[{"modelName":"skirt",""", 0)]
    [InlineData("""[null, {"modelName":"skirt","colliderDataList":[null,{"boneName":"Bip001 Pelvis","radius":1}]}]""", 1)]
    [InlineData("""[{"modelName":5}, 7, {"modelName":"skirt","colliderDataList":[{"boneName":"Bip001 Pelvis","radius":1}]}]""", 1)]
    public void AnUnreadableTableOrEntryIsLoggedAndSkipped(string json, int skirtCapsules)
    {
        var w = new CharacterWorld();
        w.Text("collider", json);
        var table = new GameClothColliderData();
        var found = table.GetClothColliders("skirt");
        Assert.Equal(skirtCapsules, found.Length);
        Assert.All(found, c => Assert.NotNull(c));
        Assert.Empty(table.GetClothColliders("bare"));
        Assert.True(w.Logged("GameClothColliderData"));
    }

    [Fact]
    public void AMissingTableAnswersEmpty()
    {
        _ = new CharacterWorld();
        string root = Engine.Resources.AssetsRoot;
        Engine.Resources.AssetsRoot = Core.CoreWorld.NewDataFolder(); // a folder without the table
        try
        {
            Assert.Empty(new GameClothColliderData().GetClothColliders("skirt_001_001"));
        }
        finally
        {
            // AssetsRoot is static, so it is put back even when the assertion fails; otherwise
            // later tests would look in the empty folder.
            Engine.Resources.AssetsRoot = root;
        }
    }

    [Fact]
    public void ASkirtGetsItsCapsulesOnTheSkeletonAndRestartsOnTheHubsSignal()
    {
        var g = new FrameworkGame();
        var global = g.Global;
        var role = ZuvoRoot.GetInstance<ZuvoRoleControl>().CreateTempRole("zuvo", "Zuvo", null, false)!;
        role.Dress!.AddDressItem("skirt_001_001", (Action<ZuvoDressItemModelSet?>?)null);
        var cloth = role.SceneObject.GetComponentInChildren<Cloth>()!;
        Assert.Equal("skirt_001_001", cloth.SceneObject.Name);

        // A capsule that did not come from the table. It shows that the clearing pass removes
        // capsules found on the skeleton, not just those an earlier call added.
        var stray = role.Dress.GetBone("Bip001 Spine")!.SceneObject.AddComponent<CapsuleCollider>();
        global.AddColliderForCloth(role);
        global.AddColliderForCloth(role); // again: the old capsules go first
        Assert.False(EngineObject.IsAlive(stray));
        var capsules = cloth.CapsuleColliders;
        // Still five after two calls, so the second set replaced the first instead of adding to
        // it.
        Assert.Equal(5, capsules.Length);
        var thigh = capsules.Single(c => c.SceneObject.Name == "Bip001 L Thigh");
        Assert.Equal((new Vector3(0, -0.1f, 0), 0.058f, 1), (thigh.Center, thigh.Radius, thigh.Direction));
        var control = cloth.SceneObject.GetComponent<DressClothControl>()!;

        // Swinging cloth: after some frames a restart puts it back on the pose at the next step.
        g.Steps(10);
        // This step uses up any restart still pending. The flag has to be down before the
        // dispatch, or finding it up afterwards would prove nothing.
        cloth.Step(1 / 30f);
        Assert.False(cloth.WillRestart);
        global.DressClothStateSignal.Dispatch();
        Assert.True(cloth.WillRestart && cloth.Enabled);
        cloth.SceneObject.SetActive(false);
        cloth.Step(1 / 30f); // a cloth that ran on does not restart while its object is hidden
        cloth.SceneObject.SetActive(true);
        g.Steps(1);
        Assert.NotNull(control);
    }

    [Fact]
    public void FreeVerticesStayOutsideTheCapsulesAndThePinnedWaistFollowsThePose()
    {
        var g = new FrameworkGame();
        var role = ZuvoRoot.GetInstance<ZuvoRoleControl>().CreateTempRole("zuvo", "Zuvo", null, false)!;
        role.Dress!.AddDressItem("skirt_001_001", (Action<ZuvoDressItemModelSet?>?)null);
        g.Global.AddColliderForCloth(role);
        var cloth = role.SceneObject.GetComponentInChildren<Cloth>()!;
        var smr = cloth.SceneObject.GetComponent<SkinnedMeshRenderer>()!;
        role.Transform.Position = new Vector3(0.5f, 0, 0); // a jump: the waist follows at once, the hem swings after
        // Twenty steps of 1/30 make about 0.67 seconds. Only the cloth is stepped, not the game,
        // so the pose baked afterwards is the one the cloth was following.
        for (int i = 0; i < 20; i++) cloth.Step(1 / 30f);
        var posed = new Mesh();
        smr.BakeMesh(posed);
        // Baked vertices are local to the renderer. They are moved to world space, where the
        // cloth's vertices and the capsule shapes are compared with them.
        var target = posed.Vertices.Select(v => Vector3.Transform(v, smr.Transform.LocalToWorldMatrix)).ToArray();
        var got = cloth.Vertices;
        float top = target.Max(v => v.Y);
        for (int v = 0; v < got.Length; v++)
        {
            // MaxDistance limits how far a vertex may stray from its posed place; the small
            // addition here and below absorbs float rounding.
            Assert.True(Vector3.Distance(got[v], target[v]) <= cloth.MaxDistance + 1e-4f);
            // Vertices within 0.005 of the highest posed point count as the pinned waist and must
            // sit on the pose itself.
            if (target[v].Y >= top - 0.005f) Assert.True(Vector3.Distance(got[v], target[v]) < 1e-4f);
            foreach (var c in cloth.CapsuleColliders)
            {
                var (a, b, r) = c.WorldShape();
                // A capsule is all points within r of the segment from a to b, so a vertex is
                // outside when its distance to that segment is at least r.
                Assert.True(DistanceToSegment(got[v], a, b) >= r - 1e-4f);
            }
        }
    }

    /// <summary>
    /// Projects p on the line through a and b and clamps to the ends. With a = (0,0,0), b = (0,2,0)
    /// and p = (1,3,0), t is 6/4, clamped to 1, so the distance is measured to b: about 1.41. The
    /// ends must differ, since the squared length is the divisor.
    /// </summary>
    private static float DistanceToSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector3.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector3.Distance(p, a + ab * t);
    }

    [Fact]
    public void ARoleWithoutTheSkeletonRootStillGetsTheCapsulesItsBonesAllow()
    {
        var g = new FrameworkGame();
        var role = ZuvoRoot.GetInstance<ZuvoRoleControl>().CreateTempRole("zuvo", "Zuvo", null, false)!;
        role.Dress!.AddDressItem("skirt_001_001", (Action<ZuvoDressItemModelSet?>?)null);
        var pelvis = role.Dress.GetBone("Bip001 Pelvis")!;
        role.Dress.InitBoneDic(pelvis); // a skeleton that starts below the root
        var kept = pelvis.SceneObject.AddComponent<CapsuleCollider>();
        g.Global.AddColliderForCloth(role);
        // With the root gone from the bone dictionary the old capsules are not cleared, so this
        // one lives on, yet the table's five still find their bones.
        Assert.True(EngineObject.IsAlive(kept));
        Assert.Equal(5, role.SceneObject.GetComponentInChildren<Cloth>()!.CapsuleColliders.Length);
    }

    [Fact]
    public void TheDisablerRemovesEveryActiveCloth()
    {
        var g = new FrameworkGame();
        var role = ZuvoRoot.GetInstance<ZuvoRoleControl>().CreateTempRole("zuvo", "Zuvo", null, false)!;
        role.Dress!.AddDressItem("skirt_001_001", (Action<ZuvoDressItemModelSet?>?)null);
        Assert.NotNull(role.SceneObject.GetComponentInChildren<Cloth>());
        new SceneObject("disabler").AddComponent<ClothDisabler>();
        g.Steps(2);
        // Inactive objects are searched too, so a cloth that was merely hidden would fail the
        // test.
        Assert.Null(role.SceneObject.GetComponentInChildren<Cloth>(includeInactive: true));
    }
}
