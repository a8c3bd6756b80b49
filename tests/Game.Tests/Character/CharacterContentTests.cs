/*
 * Checks the registered character content by loading the real configuration, models, materials,
 * textures and clips. Each test first constructs a CharacterWorld, which resets the loader's
 * static state and registers the content, so it has to come before any load. The first two tests
 * load the configuration through an asset control and walk from its holders to items, roles and
 * instantiated models. The last two go straight to resource paths that the head and the animators
 * depend on.
 */
using Gymnast.Character;
using Gymnast.Engine;

namespace Gymnast.Game.Tests.Character;

/// <summary>The shipped configuration against the generated content: nothing it names may be missing.</summary>
public class CharacterContentTests
{
    /// <summary>
    /// Scene object names that each item model must contain, compared exactly. A model without them
    /// could not be matched by name to the skeleton the other items use.
    /// </summary>
    private static readonly string[] BodyBones = ["Bip001", "Bip001 Head", "Bip001 Spine"];

    [Fact]
    public void EveryConfiguredItemHasItsModelsMaterialsIconsAndTheSharedSkeleton()
    {
        var w = new CharacterWorld();
        var control = CharacterWorld.Control();
        Assert.True(CharacterWorld.Load(control));
        var config = control.ConfigHolder!;
        // Guards the loop below, which would pass without checking anything if the configuration
        // came back empty.
        Assert.True(config.ItemHolderDic.Count > 30);
        foreach (var item in config.ItemHolderDic.Values)
        {
            Assert.NotEmpty(item.modelHolders);
            // Model and material entities are read between LoadAsset and UnloadAsset, so each item
            // is checked on its own and released before the next one.
            item.LoadAsset();
            foreach (var model in item.modelHolders)
            {
                var template = Assert.IsType<Template>(model.AssetEntity);
                Assert.All(model.materialHolders, m => Assert.NotNull(m.AssetEntity));
                var obj = template.Instantiate();
                var bones = obj.GetComponentsInChildren<Transform>(includeInactive: true).Select(t => t.SceneObject.Name).ToHashSet();
                Assert.True(BodyBones.All(bones.Contains), $"{item.id} lacks a body bone");
                // The category id on the parent holder decides. Items under player, head and body
                // are the wearer itself and may carry skin names.
                bool cloth = item.ParentHolder!.id is not ("player" or "head" or "body");
                foreach (var smr in obj.GetComponentsInChildren<SkinnedMeshRenderer>())
                {
                    Assert.All(smr.Bones, b => Assert.NotNull(b));
                    // Skin tones colour materials by name, so cloth must carry no skin word.
                    if (cloth) Assert.All(smr.SharedMaterials, m => Assert.False(IsSkinName(m.Name), $"{item.id}: {m.Name}"));
                }
            }
            item.UnloadAsset();
            // These categories skip the icon check, because Single below throws unless the item
            // has exactly one sprite holder.
            if (item.ParentHolder!.id is "player" or "head" or "body") continue;
            item.LoadIconAssets();
            Assert.NotNull(item.spriteHolders.Single().AssetEntity);
            item.UnloadIconAssets();
        }
        // A failed load leaves a log line with this fragment, so the log also catches failures
        // that no assertion above looked at.
        Assert.False(w.Logged("load failed"));
    }

    /// <summary>
    /// Works on case-sensitive substrings. A name with "armflag" is not skin, whatever else it
    /// holds. &amp;&amp; binds tighter than ||, so "skirt" only cancels "suit": "suit_skirt" is not
    /// skin, while "body_skirt" still is, through "body". Short words match inside longer ones, so
    /// "charm" counts through "arm".
    /// </summary>
    private static bool IsSkinName(string name) =>
        !name.Contains("armflag") && (new[] { "head", "body", "arm", "leg", "hand", "leotards", "hospitalgown_top" }.Any(name.Contains) || name.Contains("suit") && !name.Contains("skirt"));

    [Fact]
    public void TheRolesBodiesAndRenderersFitTheModels()
    {
        var w = new CharacterWorld();
        var control = CharacterWorld.Control();
        CharacterWorld.Load(control);
        var config = control.ConfigHolder!;
        foreach (var roleId in new[] { "zuvo", "Diana", "EVA", "San", "Report", "Boy", "common" })
        {
            var role = config.GetRoleHolder(roleId)!;
            Assert.Equal(roleId, role.id);
            Assert.Equal(roleId != "Boy", role.enableShadow);
            var names = new HashSet<string>();
            // Names are pooled over the basic items and the bone item, since a role's bones and
            // renderers may be spread over several models. Only the first model of each item is
            // read.
            foreach (var itemId in role.basicItemIds.Append(role.boneItemId))
            {
                var item = config.GetItemHolder(itemId)!;
                item.LoadAsset();
                var obj = item.modelHolders[0].AssetEntity!.Instantiate();
                foreach (var t in obj.GetComponentsInChildren<Transform>(includeInactive: true)) names.Add(t.SceneObject.Name);
                item.UnloadAsset();
            }
            Assert.All(role.BodyHolder!.bodyBones.Values, bone => Assert.Contains(bone, names));
            Assert.All(role.BodyHolder.bodyRenderers.Values, renderer => Assert.Contains(renderer, names));
            // The keys must parse, case included, as members of RoleBoneId; the values checked
            // above are scene object names.
            Assert.All(role.BodyHolder.bodyBones.Keys, id => Assert.True(Enum.TryParse<RoleBoneId>(id, out _), id));
            Assert.NotNull(role.DressHolder!.GetSceneHolder("common"));
        }
        var offered = config.GetRoleDressHolder("common")!.GetSceneHolder("common")!;
        // Both sides are sorted because only the set of categories matters. A category added to
        // the configuration but not offered in the common scene fails here, except player.
        Assert.Equal(config.CategoryHolderDic.Keys.Where(c => c != "player").Order(), offered.CategoryItemHolderDic.Keys.Order());
    }

    /// <summary>
    /// The bone ids that bodyBones may use as keys. A new id in the configuration needs a member
    /// here too.
    /// </summary>
    private enum RoleBoneId { None, Root, Head, Body }

    [Fact]
    public void TheHeadCarriesItsShapesLayersAndTheTexturesTheLooksUse()
    {
        _ = new CharacterWorld();
        var head = Engine.Resources.Load<Template>("role/head/head")!.Instantiate();
        // ToDictionary throws on a repeated key, so this also requires renderer names to be unique
        // within the head.
        var renderers = head.GetComponentsInChildren<SkinnedMeshRenderer>().ToDictionary(r => r.SceneObject.Name);
        Assert.Equal(24, renderers["Head"].BlendShapeCount);
        Assert.Equal(6, renderers["EyeBall"].BlendShapeCount);
        Assert.Equal(6, renderers["Eyelash"].BlendShapeCount);
        var skin = renderers["Head"].SharedMaterial!;
        Assert.Contains("head", skin.Name);
        foreach (var property in new[] { "_MainTex", "_LayerTex1", "_LayerTex2" }) Assert.NotNull(skin.GetTexture(property));
        // D3 pads with zeros to three digits, so the names run from eye_001 to eye_012 and a gap
        // in the series fails.
        for (int i = 1; i <= 12; i++) Assert.NotNull(Engine.Resources.Load<Texture2D>($"texture/eye/eye_{i:D3}"));
        for (int i = 1; i <= 16; i++) Assert.NotNull(Engine.Resources.Load<Texture2D>($"texture/eyebrow/eyebrow_{i:D3}"));
        for (int i = 1; i <= 12; i++) Assert.NotNull(Engine.Resources.Load<Texture2D>($"texture/eyelash/eyelash_{i:D3}"));
    }

    [Theory]
    [InlineData("dressup_animator")]
    [InlineData("MapAnimator")]
    [InlineData("Animator/map_animator")]
    public void TheControllersPlayTheIdleClipsAndHaveTheStanceState(string path)
    {
        _ = new CharacterWorld();
        // The asset is requested as the base type, and IsType accepts only AnimatorController
        // itself, not a derived type.
        var controller = Assert.IsType<AnimatorController>(Engine.Resources.Load<RuntimeAnimatorController>(path));
        foreach (var state in new[] { "com_standby", "face_standby", "play" }) Assert.NotNull(controller.FindState(state)?.Clip);
        Assert.Equal("play", controller.FindState("play")!.Clip!.Name);
        // Compares the clip count in the model tool's cast with what the resources deliver, so a
        // clip lost on the way is noticed. Single requires exactly one cast entry for the path.
        Assert.Equal(Gymnast.Tools.ModelTool.Cast.All().Single(m => m.Path == "role/player").Clips.Count, Engine.Resources.LoadAll<AnimationClip>("role/player").Length);
    }
}
