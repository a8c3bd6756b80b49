/*
 * Tests how NailHandModel.Bind finds a hand's nodes by name and hangs collider tags on them for
 * the nail control. Skeleton builds the named nodes without any mesh, leaving out those a test
 * wants missing, and its dictionary lookup is handed to Bind as the node finder. The tests then
 * read the tags and the control's transform arrays. Finger numbers count from 1 in tags and node
 * names, but the arrays count from 0. One further test compares the ring sizes with those of the
 * tool that makes the hand model.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Salon;

namespace Gymnast.Game.Tests.Salon.Nail;

/// <summary>The nail control pointed at a hand's nodes, on a small skeleton of bare nodes.</summary>
public class NailHandModelTests
{
    /// <summary>
    /// Nodes are created in the static World, so it is reset before each test to keep out those of
    /// the one before.
    /// </summary>
    public NailHandModelTests() => World.Reset(new ManualClock());

    /// <summary>
    /// A whole skeleton has 21 nodes: five nails, five knuckles, ten ring nodes and the bracelet
    /// node.
    /// </summary>
    private static Dictionary<string, Transform> Skeleton(params string[] missing)
    {
        var nodes = new Dictionary<string, Transform>();
        var names = Enumerable.Range(1, 5).SelectMany(f => new[] { NailHandModel.NailNode(f), NailHandModel.KnuckleBone(f) })
            .Concat(Enumerable.Range(1, 10).Select(NailHandModel.RingNode)).Append(NailHandModel.BraceletNode);
        foreach (var (name, i) in names.Except(missing).Select((n, i) => (n, i)))
        {
            // Spacing the nodes 0.01 apart along X gives each its own position, so no two of them
            // coincide.
            var node = new SceneObject(name).Transform;
            node.Position = new Vector3(i * 0.01f, 0, 0);
            nodes[name] = node;
        }
        return nodes;
    }

    private static ZVNailControl Control() => new SceneObject("nail_root").AddComponent<ZVNailControl>();

    [Fact]
    public void A_whole_hand_gets_a_tag_per_finger_and_one_on_the_wrist_and_its_rings_take_both_ring_nodes()
    {
        var nodes = Skeleton();
        var control = Control();
        // GetValueOrDefault returns null for an unknown name, which is how Bind learns that a node
        // is missing.
        NailHandModel.Bind(control, nodes.GetValueOrDefault);
        var tags = control.ColliderControl;
        foreach (var category in new[] { NailCategory.Shape, NailCategory.Pattern, NailCategory.Rhinestone, NailCategory.Ring })
            Assert.Equal([1, 2, 3, 4, 5], tags.GetColliderList(category).Select(t => t.index));
        Assert.Equal(nodes["nail_03"], tags.GetColliderTag(NailCategory.Pattern, 3)!.Transform.Parent);
        // Each finger has two ring nodes, five numbers apart: finger 3 has ring_003 and ring_008,
        // and the tag hangs on the higher one.
        Assert.Equal(nodes["ring_008"], tags.GetColliderTag(NailCategory.Ring, 3)!.Transform.Parent);
        Assert.Equal(nodes["bracelets_01"], tags.GetColliderTag(NailCategory.Bracelets, 1)!.Transform.Parent);
        Assert.All(tags.AllTags, t => Assert.Equal(0, t.texture_index));
        Assert.Same(nodes["ring_008"], control.m_RingTrans[2]);
        Assert.Same(nodes["ring_003"], control.m_RingTrans2[2]);

        // A second binding (the next visit) makes the tags afresh rather than adding more.
        NailHandModel.Bind(control, nodes.GetValueOrDefault);
        // Four categories of five fingers plus one bracelet make 21; tags left over from the first
        // binding would give 42.
        Assert.Equal(21, control.ColliderControl.AllTags.Count());
    }

    [Fact]
    public void A_ring_is_sized_to_the_finger_the_hand_model_has_where_the_ring_sits()
    {
        var model = Gymnast.Tools.ModelTool.HandRig.Fingers.Select(f => f.RingRadius).ToArray();
        // The game and the model tool each hold their own radii, so a change to one must be made
        // in the other; the tolerance only lets rounding through.
        for (int f = 0; f < ZVNailControl.FingerCount; f++)
            Assert.Equal(model[f], NailHandModel.FingerRadius[f], 0.00005f);
        Assert.Equal(Gymnast.Tools.ModelTool.NailJewellery.RingFits, NailHandModel.RingFits);
    }

    [Fact]
    public void A_hand_without_a_wrist_node_gets_no_bracelet_tag_and_a_missing_nail_only_loses_its_finger()
    {
        var control = Control();
        NailHandModel.Bind(control, Skeleton("bracelets_01", "nail_04").GetValueOrDefault);
        Assert.Null(control.m_AccessoryTransform);
        Assert.Empty(control.ColliderControl.GetColliderList(NailCategory.Bracelets));
        Assert.Equal([1, 2, 3, 5], control.ColliderControl.GetColliderList(NailCategory.Shape).Select(t => t.index));
        // Finger 4 loses its ring tag too, although its ring nodes are still in the skeleton: the
        // nail node decides for the whole finger.
        Assert.Equal([1, 2, 3, 5], control.ColliderControl.GetColliderList(NailCategory.Ring).Select(t => t.index));
        Assert.Null(control.m_NailTrans[3]);
    }
}
