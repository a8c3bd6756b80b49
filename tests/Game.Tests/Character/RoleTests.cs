/*
 * Tests a role from creation to restart: its skeleton, the items dressed on it, its body entries,
 * its shadow and its recorded outfit. Most tests start a FrameworkGame, take the role control from
 * ZuvoRoot, create a main or temporary role and then change its Dress, whose listeners and end
 * actions show the order of events. Destroyed objects are checked only after a step of the game.
 * The restart tests build a second FrameworkGame over the same data folder, so what the first one
 * recorded is read back.
 */
using System.Numerics;
using Gymnast.Character;
using Gymnast.Engine;
using Gymnast.Game.Tests.GameFramework;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.Character;

public class RoleTests
{
    /// <summary>
    /// Looked up at each call and not kept in a field, because the instance belongs to the game
    /// started last. Call it only after a FrameworkGame has been built.
    /// </summary>
    private static ZuvoRoleControl Roles() => ZuvoRoot.GetInstance<ZuvoRoleControl>();

    [Fact]
    public void TheMainRoleIsBuiltOnceOnOneSkeletonWithBodyAndShadow()
    {
        var g = new FrameworkGame();
        var roles = Roles();
        // A name the title's own gymnast (built and dressed at the start) does not go by.
        var zuvo = roles.GetOrCreateMainRole("zuvo", "Mia", recordDress: true)!;
        // A main role is identified by its id and name together: the same pair returns the
        // existing role, while another name under the same id makes a second one. The pair joined
        // by a bar is also the key of its dress record.
        Assert.Same(zuvo, roles.GetOrCreateMainRole("zuvo", "Mia", true));
        Assert.NotSame(zuvo, roles.GetOrCreateMainRole("zuvo", "Other", true));
        Assert.Equal("zuvo|Mia", zuvo.DressRecordKey);
        Assert.True(zuvo.IsReady);
        Assert.Equal(["body", "head"], zuvo.Dress!.GetAllDressIds()); // requested ids are tried last first

        // Every worn mesh hangs under the skeleton and follows its bones; the items' own bones are gone.
        var root = zuvo.Body!.GetBone(ZuvoRoleBoneID.Root)!;
        Assert.Equal("Bip001", root.SceneObject.Name);
        Assert.Same(zuvo.Dress.GetBone("Bip001 Head"), zuvo.Body.GetBone(ZuvoRoleBoneID.Head));
        // Destroyed objects stay in the hierarchy until the game steps, so counting the Bip001
        // transforms before this would still find the skeletons the items brought with them.
        g.Steps(1);
        Assert.Single(zuvo.SceneObject.GetComponentsInChildren<Transform>(), t => t.SceneObject.Name == "Bip001");
        foreach (var smr in zuvo.Dress.GetAllDressItems().SelectMany(s => s.ItemRenderers!))
        {
            // A bone slot may be empty, hold the root itself or hold something below it. The root
            // needs its own case because IsBelow does not count a transform as below itself.
            Assert.All(smr.Bones, b => Assert.True(b is null || b.SceneObject.Name == "Bip001" || IsBelow(b, root)));
            Assert.True(smr.UpdateWhenOffscreen);
        }
        Assert.Equal("Head", zuvo.Body.GetRenderer(ZuvoRoleRendererID.Head)!.SceneObject.Name);

        // The shadow lies under the root bone at its frozen height.
        var shadow = zuvo.Shadow!;
        Assert.Same(root, shadow.FollowTarget);
        Assert.Equal(0.01f, shadow.Transform.LocalPosition.Y, 4);
        Assert.Equal(new Vector3(11, 1, 11), shadow.Transform.LocalScale);
        Assert.NotNull(zuvo.Animation);

        // The first call names the role by id and name and removes it, so the joined key of the
        // same role then finds nothing to remove.
        Assert.True(roles.DestoryMainRole("zuvo", "Other"));
        Assert.False(roles.DestoryMainRole("zuvo|Other"));
    }

    /// <summary>
    /// Climbs from the parent of t upwards, so the answer is false for t equal to root and for a
    /// transform whose chain ends without meeting root.
    /// </summary>
    private static bool IsBelow(Transform t, Transform root)
    {
        for (var p = t.Parent; p is not null; p = p.Parent)
            if (ReferenceEquals(p, root)) return true;
        return false;
    }

    /// <summary>
    /// Two different layers tell the two sources apart. The finished role takes 5 from the stage,
    /// inactive children included; then only the skeleton model is set to 7, and a skirt dressed
    /// afterwards must come out as 7 and not as the stage's 5.
    /// </summary>
    [Fact]
    public void ARoleTakesItsParentsLayerWhenReadyAndNewMeshesTakeTheSkeletons()
    {
        _ = new FrameworkGame();
        var stage = new SceneObject("stage") { Layer = 5 };
        var role = Roles().CreateTempRole("EVA", "EVA", stage.Transform, false)!;
        Assert.Equal("EVA", role.SceneObject.Name);
        Assert.All(role.SceneObject.GetComponentsInChildren<Transform>(includeInactive: true), t => Assert.Equal(5, t.SceneObject.Layer));
        role.Dress!.GetBone("player_0")!.SceneObject.Layer = 7; // meshes dressed later follow the skeleton model
        role.Dress.AddDressItem("skirt_001_001", (Action<ZuvoDressItemModelSet?>?)null);
        Assert.Equal(7, role.Dress.GetDressItem("skirt_001_001")!.ItemRenderers!.Single().SceneObject.Layer);
    }

    /// <summary>
    /// Creates the same main role twice, before and after the configuration is loaded. If the
    /// failed first attempt left an entry under the role's key, the second call would find that
    /// entry instead of building the role.
    /// </summary>
    [Fact]
    public void AFailedCreationKeepsNothingSoALaterCallTriesAgain()
    {
        var w = new CharacterWorld();
        var asset = CharacterWorld.Control();
        var roles = new SceneObject("Roles").AddComponent<ZuvoRoleControl>();
        roles.assetControl = asset;
        Assert.Null(roles.GetOrCreateMainRole("zuvo", "Zuvo", false)); // no configuration yet
        Assert.True(w.Logged("ZuvoRoleControl->CreateTempRole: can NOT found role holder for role id zuvo"));
        Assert.True(CharacterWorld.Load(asset));
        Assert.NotNull(roles.GetOrCreateMainRole("zuvo", "Zuvo", false));
    }

    /// <summary>
    /// Swaps the whole body item and checks that the Arm entry of the role's body moves to the new
    /// renderer. The listener notes for each Arm event whether it was an addition and whether the
    /// renderer was still alive at that moment, since a listener may need to read the old mesh
    /// before it is destroyed.
    /// </summary>
    [Fact]
    public void BodyEntriesFollowTheRenderersThatAreDressedAndRemoved()
    {
        _ = new FrameworkGame();
        var role = Roles().CreateTempRole("zuvo", "Zuvo", null, false)!;
        var body = role.Body!;
        var arm = body.GetRenderer(ZuvoRoleRendererID.Arm)!;
        var heard = new List<(string Item, bool Added, bool Alive)>();
        role.Dress!.OnRendererChanged += (smr, added) =>
        {
            if (smr.SceneObject.Name == "Arm") heard.Add((smr.Transform.Parent!.SceneObject.Name, added, EngineObject.IsAlive(smr)));
        };

        role.Dress.AddDressItem("body_boy", (Action<ZuvoDressItemModelSet?>?)null);
        var boyArm = body.GetRenderer(ZuvoRoleRendererID.Arm)!;
        Assert.NotSame(arm, boyArm);
        Assert.Same(role.Dress.GetRenderer("Arm"), boyArm);
        // Replacing the body is heard as a removal followed by an addition, in that order.
        Assert.Equal([false, true], heard.Select(h => h.Added));
        Assert.All(heard, h => Assert.True(h.Alive)); // told before the old one goes, after the new one is in

        // A tights item brings no body mesh: the entries stay.
        role.Dress.AddDressItem("tights_001_001", (Action<ZuvoDressItemModelSet?>?)null);
        Assert.Same(boyArm, body.GetRenderer(ZuvoRoleRendererID.Arm));
    }

    /// <summary>
    /// Covers both sides of the rule on nested changes: a request made from a renderer listener is
    /// dropped, while one made from an end action is carried out, because by then the outer change
    /// is finished.
    /// </summary>
    [Fact]
    public void ChangesAskedForWhileOneIsAppliedAreIgnoredButAnEndActionMayAskAgain()
    {
        _ = new FrameworkGame();
        var dress = Roles().CreateTempRole("zuvo", "Zuvo", null, false)!.Dress!;
        bool inner = false;
        // The dropped request does not run its end action either, so inner stays false. Code that
        // waits for that action inside a listener would wait for ever.
        void Listener(SkinnedMeshRenderer smr, bool added) => dress.AddDressItem("hair_001_001", _ => inner = true);
        dress.OnRendererChanged += Listener;
        dress.AddDressItem("skirt_001_001", (Action<ZuvoDressItemModelSet?>?)null);
        dress.OnRendererChanged -= Listener;
        Assert.False(inner);
        Assert.False(dress.ItemIsDressed("hair_001_001"));

        ZuvoDressItemModelSet? fromEnd = null;
        // The inner change completes within the outer call, so fromEnd is already set on the next
        // line without stepping the game.
        dress.AddDressItem("tights_001_001", _ => dress.AddDressItem("hair_001_001", set => fromEnd = set));
        Assert.Equal("hair_001_001", fromEnd?.ItemHolder.id);
        Assert.False(dress.DressIsLoading);

        // Worn ids answer at once; removing a main item nothing replaces keeps it and still ends.
        List<ZuvoDressItemModelSet>? worn = null;
        // The sets come back in the order of the request, head before body.
        dress.AddDressItem(["head", "body"], sets => worn = sets);
        Assert.Equal(["head", "body"], worn!.Select(s => s.ItemHolder.id));
        bool ended = false;
        dress.RemoveDressItem("head", () => ended = true);
        Assert.True(ended && dress.ItemIsDressed("head"));
    }

    /// <summary>
    /// Runs each kind of change with a throwing listener attached. The change must still complete,
    /// call its end action and clear the loading state, because a state left set would make the
    /// dress ignore later requests.
    /// </summary>
    [Theory]
    [InlineData("add")]
    [InlineData("remove")]
    [InlineData("reset")]
    public void AListenerThatFailsIsLoggedAndTheChangeIsStillMadeSoLaterChangesGoOn(string change)
    {
        var g = new FrameworkGame();
        var dress = Roles().CreateTempRole("zuvo", "Zuvo", null, false)!.Dress!;
        // Worn beforehand so that the remove and reset cases have an item to act on.
        dress.AddDressItem("body_boy", (Action<ZuvoDressItemModelSet?>?)null);
        int heard = 0;
        void Failing(SkinnedMeshRenderer smr, bool added) => throw new InvalidOperationException("listener failed");
        void Counting(SkinnedMeshRenderer smr, bool added) => heard++;
        // The failing listener is attached first on purpose: the counting one is heard only if the
        // exception does not cut the round short.
        dress.OnRendererChanged += Failing;
        dress.OnRendererChanged += Counting;
        bool ended = false;
        switch (change)
        {
            case "add": dress.AddDressItem("skirt_001_001", _ => ended = true); break;
            case "remove": dress.RemoveDressItem("body_boy", () => ended = true); break;
            default: dress.ResetDressItem("body_boy", _ => ended = true); break;
        }

        Assert.True(ended);
        Assert.False(dress.DressIsLoading);
        Assert.True(heard > 0); // the other listeners still hear of it
        // Only the remove case takes body_boy off; adding a skirt leaves it alone and a reset puts
        // it on again.
        Assert.Equal(change != "remove", dress.ItemIsDressed("body_boy"));
        Assert.Contains(g.W.Lines, l => l.Level == LogLevel.Exception && l.Text.Contains("listener failed"));
        dress.OnRendererChanged -= Failing;
        dress.AddDressItem("hair_001_001", (Action<ZuvoDressItemModelSet?>?)null);
        Assert.True(dress.ItemIsDressed("hair_001_001"));
    }

    /// <summary>
    /// A reset keeps the item worn but replaces its model, so renderer references taken earlier go
    /// stale and must be fetched again. Dress objects are kept apart from the items, under names of
    /// their own.
    /// </summary>
    [Fact]
    public void ResetsBringFreshModelsAndDressObjectsHangOnTheSkeletonOutsideTheRules()
    {
        var g = new FrameworkGame();
        var dress = Roles().CreateTempRole("zuvo", "Zuvo", null, false)!.Dress!;
        dress.AddDressItem("skirt_001_001", (Action<ZuvoDressItemModelSet?>?)null);
        var old = dress.GetDressItem("skirt_001_001")!.ItemRenderers!.Single();
        ZuvoDressItemHolder? reset = null;
        dress.ResetDressItem("skirt_001_001", h => reset = h);
        Assert.Equal("skirt_001_001", reset?.id);
        var fresh = dress.GetDressItem("skirt_001_001")!.ItemRenderers!.Single();
        Assert.NotSame(old, fresh);
        Assert.Same(fresh, dress.GetRenderer("skirt_001_001"));
        bool none = false;
        dress.ResetDressItem("hair_001_001", h => none = h is null); // not worn: nothing to reload
        Assert.True(none);

        Assert.True(dress.AddDressObject("bow", "role/role_shadow"));
        // A name already in use is refused and the first object stays; a template that cannot be
        // loaded is refused as well.
        Assert.False(dress.AddDressObject("bow", new SceneObject("other")));
        Assert.False(dress.AddDressObject("ghost", "no/such/template"));
        var bow = dress.GetDressObject("bow")!;
        Assert.Same(dress.Transform, bow.Transform.Parent);
        // The bow is missing from the ids because dress objects are not dress items.
        Assert.Equal(["body", "head", "skirt_001_001"], dress.GetAllDressIds().Order());
        Assert.True(dress.RemoveDressObject("bow", destroy: true));
        Assert.False(dress.RemoveDressObject("bow", destroy: true));
        // Removal drops the name at once, but the object itself is only gone after a step.
        g.Steps(1);
        Assert.False(EngineObject.IsAlive(bow));
    }

    /// <summary>
    /// Builds a small model by hand: a head bone that the skeleton also has, with an unknown Tail
    /// Bone and the Scarf mesh both hanging under it. Rebinding has to match bones by name and move
    /// the mesh out before the model's own bones are destroyed, or the scarf would go with them.
    /// </summary>
    [Fact]
    public void RebindingKeepsAnEmptySlotForABoneTheSkeletonLacksAndDropsTheModelsOwnBones()
    {
        var g = new FrameworkGame();
        var dress = Roles().CreateTempRole("zuvo", "Zuvo", null, false)!.Dress!;
        var model = new SceneObject("model");
        var ownBone = new SceneObject("Bip001 Head");
        ownBone.Transform.SetParent(model.Transform, false);
        var stray = new SceneObject("Tail Bone");
        stray.Transform.SetParent(ownBone.Transform, false);
        var mesh = new SceneObject("Scarf");
        mesh.Transform.SetParent(ownBone.Transform, false);
        var smr = mesh.AddComponent<SkinnedMeshRenderer>();
        smr.Bones = [ownBone.Transform, stray.Transform];
        smr.RootBone = ownBone.Transform;

        dress.RebindModelBone(model);
        Assert.Same(dress.GetBone("Bip001 Head"), smr.Bones[0]);
        // The slot stays in place as null because skinned vertices refer to bones by their index
        // in this array; taking a slot out would shift the ones after it.
        Assert.Null(smr.Bones[1]);
        Assert.Same(dress.GetBone("Bip001 Head"), smr.RootBone);
        Assert.Same(model.Transform, smr.Transform.Parent);
        Assert.Equal(1, g.W.Count("[Zuvo<ZuvoRoleDress>]->RebindSmrBone: missing bone [Tail Bone] for Scarf"));
        g.Steps(1);
        Assert.False(EngineObject.IsAlive(ownBone));
        Assert.Equal(["Scarf"], model.Transform.Children.Select(c => c.SceneObject.Name));
    }

    /// <summary>
    /// Dresses two roles, one recorded and one not, then starts a second game on the same folder.
    /// Only Mia's items come back; Temp gets the configured head and body.
    /// </summary>
    [Fact]
    public void TheRecordedDressIsWornAgainAfterARestart()
    {
        string data = Core.CoreWorld.NewDataFolder();
        var first = new FrameworkGame(data);
        // A name the title's gymnast, dressed in her starting outfit, does not go by.
        var zuvo = Roles().GetOrCreateMainRole("zuvo", "Mia", true)!;
        zuvo.Dress!.AddDressItem(["leotards_001_001", "skirt_001_001"], null);
        var temp = Roles().CreateTempRole("zuvo", "Temp", null, false)!;
        temp.Dress!.AddDressItem("hair_001_001", (Action<ZuvoDressItemModelSet?>?)null);
        first.Steps(2);

        _ = new FrameworkGame(data);
        // Asked before the role is created, so this reads the stored record and not the items of a
        // living role. The ids are sorted here because only the set of items matters.
        Assert.Equal(["body", "head", "leotards_001_001", "skirt_001_001"], Roles().GetRoleInitDressItemIds("zuvo", "Mia")!.Order());
        Assert.Equal(["head", "body"], Roles().GetRoleInitDressItemIds("zuvo", "Temp")); // not recorded
        var again = Roles().GetOrCreateMainRole("zuvo", "Mia", true)!;
        Assert.Equal(["body", "head", "leotards_001_001", "skirt_001_001"], again.Dress!.GetAllDressIds().Order());
    }

    [Theory]
    // recorded dress (the ids ending in 099 are unknown); what she wears after a restart
    [InlineData("head,body,hair_099_001,leotards_099_001", "body,hair_004_001,head,leotards_001_001")]
    [InlineData("head,body,hair_001_001,leotards_099_001", "body,hair_001_001,head,leotards_001_001")]
    public void ItemsTheConfigurationDoesNotKnowStayInTheRecordAndHerDefaultsStandInForTheirCategories(string recorded, string worn)
    {
        string data = Core.CoreWorld.NewDataFolder();
        _ = new FrameworkGame(data);
        // Writes the record directly through the model, since ids that the configuration does not
        // know could not be put there by dressing them.
        ZuvoRoot.GetInstance<ZuvoDressStateModel>().UpdateRoleDressItems("zuvo|Zuvo", [.. recorded.Split(',')]);
        // The unknown ids keep their recorded order and the known ones are sorted, matching how
        // each half of the record is compared below. In the first row that makes hair_099_001 and
        // leotards_099_001 unknown, with body and head known.
        var unknown = recorded.Split(',').Where(id => id.Contains("_099_")).ToList();
        var known = recorded.Split(',').Except(unknown).Order().ToList();

        _ = new FrameworkGame(data);
        var zuvo = Roles().GetOrCreateMainRole("zuvo", "Zuvo", true)!;
        // A function and not a value, so that each assertion reads the record as it stands after
        // the latest change.
        var record = () => ZuvoRoot.GetInstance<ZuvoDressStateModel>().GetRoleDressItems("zuvo|Zuvo")!;

        Assert.Equal(worn.Split(','), zuvo.Dress!.GetAllDressIds().Order());
        // The unknown ids first, so that a newer build lets her later choices win over them; the stand-ins not at all.
        Assert.Equal(unknown, record().Take(unknown.Count));
        Assert.Equal(known, record().Skip(unknown.Count).Order());

        // A leotard of her own choosing takes the stand-in's place and is recorded after the kept ids.
        zuvo.Dress.AddDressItem("leotards_009_004", (Action<ZuvoDressItemModelSet?>?)null);
        Assert.Contains("leotards_009_004", zuvo.Dress.GetAllDressIds());
        Assert.DoesNotContain("leotards_001_001", zuvo.Dress.GetAllDressIds());
        Assert.Equal(unknown, record().Take(unknown.Count));
        // The new leotard sorts after the body, hair and head ids, so appending it keeps the
        // expected list in order.
        Assert.Equal([.. known, "leotards_009_004"], record().Skip(unknown.Count).Order());
    }

    /// <summary>
    /// Moves one shadow through its placing modes, then checks its strength and size. Place is
    /// called by hand here, so each change of a setting is seen without stepping a world.
    /// </summary>
    [Fact]
    public void TheShadowFollowsItsTargetAndAppliesOnlyRealChanges()
    {
        _ = new CharacterWorld();
        var parent = new SceneObject("role");
        parent.Transform.Position = new Vector3(5, 0, 0);
        var target = new SceneObject("Bip001");
        target.Transform.SetParent(parent.Transform, false);
        target.Transform.LocalPosition = new Vector3(0.2f, 0.7f, -0.1f);
        var shadow = ZuvoLoad.Instantiate<ZuvoRoleShadow>(ZuvoRoleEntity.ShadowTemplate, parent.Transform, ZuvoLoad.TransStayOption.Local)!;
        var material = shadow.ShadowMaterial!;
        Assert.Equal(0.3f, material.Color.A, 4);
        Assert.Equal(3001, material.RenderQueue);

        shadow.FollowOffset = new Vector3(0, 0, 0.05f);
        shadow.Place(); // no target yet: its parent, exactly at the offset with the frozen height
        Assert.Equal(new Vector3(0, 0.01f, 0.05f), shadow.Transform.LocalPosition);
        shadow.FollowTarget = target.Transform;
        shadow.Place();
        // Target (0.2, 0.7, -0.1) plus offset (0, 0, 0.05) gives (0.2, 0.7, -0.05); the frozen
        // height then replaces 0.7 with 0.01.
        Assert.Equal(new Vector3(0.2f, 0.01f, -0.05f), shadow.Transform.LocalPosition, new Vector3Tolerance(1e-5f));
        shadow.DisableFollowFreezeY();
        shadow.FollowInLocalSpace = false;
        shadow.Place();
        // With the height free and world space in use, the parent's 5 is added to x and the
        // target's own 0.7 remains.
        Assert.Equal(new Vector3(5.2f, 0.7f, -0.05f), shadow.Transform.Position, new Vector3Tolerance(1e-5f));

        material.Color = material.Color with { A = 0.5f }; // moved by hand: a change within the range is not applied
        // The new value is compared with the last strength set, 0.3, and not with the material.
        // The difference of 0.00005 counts as no change, so the alpha set by hand survives.
        shadow.ShadowStrength = 0.30005f;
        Assert.Equal(0.5f, material.Color.A, 4);
        // Strength is limited to 1 before it reaches the alpha.
        shadow.ShadowStrength = 1.5f;
        Assert.Equal(1f, material.Color.A);
        shadow.ShadowSize = new Vector3(6, 1, 6);
        Assert.Equal(new Vector3(6, 1, 6), shadow.Transform.LocalScale);
    }

    /// <summary>
    /// Compares by the straight distance between two points, so placements computed in floats need
    /// not match to the last bit.
    /// </summary>
    private sealed class Vector3Tolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// A constant, because two vectors within the tolerance count as equal and must then share
        /// a hash code, which a hash of their coordinates could not promise.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
