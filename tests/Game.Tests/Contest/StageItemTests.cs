using Gymnast.Engine;
using Gymnast.Game.Contest;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.Contest;

public class StageItemTests
{
    private static readonly ContestCategory[] Pieces = [ContestCategory.Wall, ContestCategory.Decorate, ContestCategory.Floor, ContestCategory.Roof];

    private static List<Material> Drawn(SceneObject item) =>
        item.GetComponentsInChildren<Renderer>(true).Where(r => r is MeshRenderer or SkinnedMeshRenderer).SelectMany(r => r.SharedMaterials).ToList();

    [Fact]
    public void EveryPieceIsAModelDrawnWithDissolvingMaterialsOfItsOwn()
    {
        var game = ContestWorld.EnterAsReturningPlayer();
        foreach (var category in Pieces)
            for (int i = 1; i <= category.GetCount(); i++)
            {
                string path = category.GetItemScenePrefabsName(i);
                var first = ZuvoLoad.Instantiate(path, null, ZuvoLoad.TransStayOption.Non)!;
                var second = ZuvoLoad.Instantiate(path, null, ZuvoLoad.TransStayOption.Non)!;
                var materials = Drawn(first);
                Assert.True(materials.Count > 0, path + " draws nothing");
                Assert.All(materials, m => Assert.Equal(Shader.Dissolve, m.Shader.Name));
                // One item fading out while another of the same model fades in must not share a threshold.
                Assert.Empty(materials.Intersect(Drawn(second), ReferenceEqualityComparer.Instance));
                Assert.NotNull(first.GetComponent<ShowModelFadeView>());
                Assert.Equal(materials.Count, first.GetComponent<ShowModelFadeView>()!.mats.Count);
            }
        game.Steps(1);
    }

    [Fact]
    public void EveryTuneLoopsAClipOfItsOwn()
    {
        ContestWorld.EnterAsReturningPlayer();
        var clips = Enumerable.Range(1, ContestCategory.Music.GetCount())
            .Select(i => ZuvoLoad.Instantiate(ContestCategory.Music.GetItemScenePrefabsName(i), null, ZuvoLoad.TransStayOption.Non)!.GetComponent<AudioSource>()!)
            .Select(s => { Assert.True(s.Loop); return s.Clip; }).ToList();
        Assert.All(clips, Assert.NotNull);
        Assert.Equal(clips.Count, clips.Distinct(ReferenceEqualityComparer.Instance).Count());
    }

    [Theory]
    // forward, opening: "_Revert" and "_Cutoff" at the start, half-way and the end
    [InlineData(true, true, 0f, 1f, 0f)]
    [InlineData(true, false, 1f, 1f, 0f)]
    [InlineData(false, true, 1f, 0f, 1f)]
    [InlineData(false, false, 0f, 0f, 1f)]
    public void AFadeRunsTheThresholdOverASecondWithoutResizingThePiece(bool forward, bool opening, float revert, float from, float to)
    {
        var game = ContestWorld.EnterAsReturningPlayer();
        var item = ZuvoLoad.Instantiate("Contest_Scene/gym_wall_002", null, ZuvoLoad.TransStayOption.Non)!;
        game.Steps(1);
        var fade = item.GetComponent<ShowModelFadeView>()!;
        fade.isForwardDirection = forward;
        if (opening) fade.Open();
        else fade.Close();
        game.Steps(1);
        Assert.All(fade.mats, m => Assert.Equal(revert, m.GetFloat(ShowModelFadeView.Revert)));
        Assert.InRange(fade.CurrentCutoff, Math.Min(from, (from + to) / 2), Math.Max(from, (from + to) / 2));
        game.Steps(14);
        Assert.InRange(fade.CurrentCutoff, 0.35f, 0.65f);
        game.Steps(20);
        Assert.All(fade.mats, m => Assert.Equal(to, m.GetFloat(ShowModelFadeView.Cutoff)));
        Assert.Equal(System.Numerics.Vector3.One, item.Transform.LocalScale);
    }
}
