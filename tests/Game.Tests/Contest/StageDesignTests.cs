using Gymnast.Engine;
using Gymnast.Game.Contest;
using Gymnast.Game.Shell;
using Gymnast.Game.Tests.GameFramework;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.Contest;

public class StageDesignTests
{
    [Theory]
    [InlineData(ContestCategory.None, 0, "")]
    [InlineData((ContestCategory)7, 0, "")]
    [InlineData((ContestCategory)9, 0, "")]
    [InlineData(ContestCategory.Wall, 4, "Contest_Scene/gym_wall_003")]
    [InlineData(ContestCategory.Decorate, 4, "Contest_Scene/gym_ornament_003")]
    [InlineData(ContestCategory.Floor, 4, "Contest_Scene/gym_stage_003")]
    [InlineData(ContestCategory.Roof, 4, "Contest_Scene/gym_roof_003")]
    [InlineData(ContestCategory.Music, 10, "Contest_Scene/audio_003")]
    [InlineData(ContestCategory.Ribbon, 26, "")]
    [InlineData(ContestCategory.BodyEffect, 3, "DanceEffect/Character_Effect_003")]
    [InlineData(ContestCategory.SceneEffect, 4, "DanceEffect/scene_effect_003")]
    [InlineData(ContestCategory.SceneLight, 3, "DanceEffect/Foot_Effect_003")]
    [InlineData(ContestCategory.Interactive, 2, "DanceEffect/Viewer_Effect_003")]
    public void EachCategoryHasItsCountAndItemTemplates(ContestCategory category, int count, string third)
    {
        Assert.Equal(count, category.GetCount());
        Assert.Equal(third, category.GetItemScenePrefabsName(3));
    }

    [Fact]
    public void IconsKeysAndNamesFollowTheCategoryAndIndex()
    {
        Assert.Equal("sprite/category/icon_floor_xz", ContestCategory.Floor.GetCategorySpritePath(true));
        Assert.Equal("sprite/category/icon_floor", ContestCategory.Floor.GetCategorySpritePath(false));
        Assert.Equal("_xz", ContestCategory.SceneEffect.GetCategorySpritePath(true));
        Assert.Equal("sprite/stage/ribbon_007", ContestCategory.Ribbon.GetItemSpritePath(7));
        Assert.Equal("_007", ContestCategory.BodyEffect.GetItemSpritePath(7));
        Assert.Equal("_Ribbon_026", ContestCategory.Ribbon.GetRVKey(26));
        Assert.Equal("_Wall_002", ContestCategory.Wall.GetRVKey(2));
        Assert.Equal("dance_Wall", ContestCategory.Wall.GetName());
        Assert.Equal(new[] { 2, 6, 10, 14, 18, 22, 26 }, Enumerable.Range(1, 26).Where(PartyCategoryExtensions.IsVideoItem));
        Assert.Equal((50, 122f), (ContestCategory.Roof.GetGridInfo().padding.Top, ContestCategory.Roof.GetGridInfo().cellSize.X));
        Assert.Equal((25, 150f), (ContestCategory.Ribbon.GetGridInfo().padding.Top, ContestCategory.Ribbon.GetGridInfo().cellSize.Y));
        Assert.Equal(200f, ContestCategory.SceneLight.GetGridInfo().cellSize.X);
    }

    /// <summary>The contest scene entered by a player who has danced before, on its stage design step.</summary>
    private sealed class Stage
    {
        public readonly FrameworkGame Game = ContestWorld.EnterAsReturningPlayer();
        public readonly ContestDesignStageControl Design;

        public Stage()
        {
            Design = SceneObject.FindFirst<ContestDesignStageControl>()!;
            ZuvoRoot.GetInstance<ContestStepControlSignal>().Dispatch(ContestStep.DesignStage);
            Game.Steps(15);
        }

        public ContestData Data => ZuvoRoot.GetInstance<ContestData>();

        public int FloorBonus => ZuvoRoot.GetInstance<GameGlobalData>().floorRvUse[0];

        public bool TouchOpen => ZuvoMainController.Instance!.TouchEnable;

        public void Pick(ContestCategory category, int index)
        {
            Design.OnCategoryClick(category);
            Game.Steps(15);
            Design.OnItemClick(category, index);
        }
    }

    [Fact]
    public void TheStageStartsAtEveryFirstItemWithTheRibbonListOpen()
    {
        var s = new Stage();
        Assert.Equal(new[]
        {
            "Contest_Scene/gym_stage_001", "Contest_Scene/gym_ornament_001", "Contest_Scene/gym_wall_001",
            "Contest_Scene/gym_roof_001", "Contest_Scene/audio_001", null,
        }, s.Data.m_CurDanceStageData);
        Assert.Equal((ContestCategory.Ribbon, 26, 1), (s.Design.SelectedCategory, s.Design.ItemButtons.Count, s.Data.SelectRibbonIndex));
        Assert.True(s.Design.designStageMainUIPanel!.ActiveSelf);
    }

    [Fact]
    public void EveryChangeToAVideoItemCountsAndARepeatedPickDoesNothing()
    {
        var s = new Stage();
        int before = s.FloorBonus;
        foreach (int ribbon in new[] { 2, 1, 2, 2 })
        {
            s.Design.OnItemClick(ContestCategory.Ribbon, ribbon);
            s.Game.Steps(40);
        }
        Assert.Equal(before + 2, s.FloorBonus);
        Assert.Equal(2, s.Data.SelectRibbonIndex);
        Assert.Null(s.Data.m_CurDanceStageData![5]);
    }

    [Fact]
    public void AReplacedPieceLingersThroughItsFadeButTheTuneGoesAtOnce()
    {
        var s = new Stage();
        var oldWall = s.Design.m_wall!;
        s.Pick(ContestCategory.Wall, 3);
        Assert.False(s.TouchOpen);
        Assert.Equal("Contest_Scene/gym_wall_003", s.Data.m_CurDanceStageData![2]);
        Assert.Equal("Contest_Scene/gym_wall_003", s.Design.m_wall!.Name);
        s.Game.Steps(10);
        Assert.True(EngineObject.IsAlive(oldWall));
        s.Game.Steps(30);
        Assert.False(EngineObject.IsAlive(oldWall));
        Assert.True(s.TouchOpen);

        var oldTune = s.Design.m_Scene_music!;
        s.Pick(ContestCategory.Music, 4);
        s.Game.Steps(1);
        Assert.False(EngineObject.IsAlive(oldTune));
        Assert.True(s.TouchOpen);
        Assert.Equal("Contest_Scene/audio_004", s.Data.m_CurDanceStageData![4]);
    }
}
