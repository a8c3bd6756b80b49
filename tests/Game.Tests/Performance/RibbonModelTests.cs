/*
 * Checks the joint chain of a held ribbon, both when its model brings one and when it does not.
 * Templates are registered before Holding creates the actor, since Init gives it the ribbon
 * straight away. Both paths must end with a chain of the same length.
 */
using Gymnast.Engine;
using Gymnast.Contest;
using Gymnast.Performance;
using Gymnast.Game.Tests.Core;

namespace Gymnast.Game.Tests.Performance;

public sealed class RibbonModelTests
{
    private static DummyGymnastControl Holding(int ribbon)
    {
        var actor = new SceneObject("actor").AddComponent<DummyGymnastControl>();
        actor.Init(null, PropType.Ribbon, ribbon);
        return actor;
    }

    [Fact]
    public void ARibbonFromItsModelSwingsItsBandOnTheModelsOwnJoints()
    {
        _ = new CoreWorld();
        // The prop templates and the character content must be registered before the actor takes
        // up its ribbon.
        PropTemplates.Register();
        GameRegistry.RegisterCharacterContent();

        var actor = Holding(5);
        Assert.Equal("ribbon_05", actor.Prop!.Name);
        var band = actor.Prop.GetComponentInChildren<SkinnedMeshRenderer>();
        Assert.NotNull(band);
        var chain = actor.propBone.Single().Chain;
        // The two extra joints are the chain root at the start and ribbon_end at the finish, with
        // the numbered pieces between them in order.
        Assert.Equal(PropTemplates.RibbonPieces + 2, chain.Count);
        Assert.Equal(
            new[] { PropTemplates.ChainRoot }.Concat(Enumerable.Range(0, PropTemplates.RibbonPieces).Select(i => "ribbon_bone_" + i)).Append("ribbon_end"),
            chain.Select(b => b.SceneObject.Name));
        // The joints the spring moves are the very ones the band's skin follows.
        Assert.All(chain.Take(PropTemplates.RibbonPieces + 1), b => Assert.Contains(b, band!.Bones));
    }

    [Fact]
    public void AModelWithoutAChainGivesWayToABuiltRibbonAndSaysSo()
    {
        var w = new CoreWorld();
        PropTemplates.Register();
        // A bare object takes the place of model 2, and it must be registered before
        // RigRibbonModels looks for joints.
        Resources.RegisterTemplate("Ribbon/ribbon_02", () => new SceneObject("ribbon_02"));
        PropTemplates.RigRibbonModels();

        var actor = Holding(2);
        Assert.Equal("ribbon_02", actor.Prop!.Name);
        // The name alone would fit the bare object too; the full chain shows that a ribbon was
        // built instead.
        Assert.Equal(PropTemplates.RibbonPieces + 2, actor.propBone.Single().Chain.Count);
        Assert.True(w.Logged("ribbon model 'Ribbon/ribbon_02' has no joint"));
    }
}
