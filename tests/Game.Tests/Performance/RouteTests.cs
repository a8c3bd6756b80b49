using System.Numerics;
using Gymnast.Engine;
using Gymnast.Contest;
using Gymnast.Performance;
using Gymnast.Shell;
using Gymnast.Game.Tests.Contest;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.Performance;

public sealed class RouteTests
{
    /// <summary>
    /// The lead dances a skill on the contest's stage, with its route or without one: how far her carrier gets from
    /// her spot at most, and how far from it she is when the skill is over, before anything puts her back.
    /// </summary>
    private static (float Farthest, float End) Dance(int skillIndex, bool withRoute)
    {
        var game = ContestWorld.EnterAsReturningPlayer();
        var lead = SceneObject.FindFirst<ContestSceneManager>()!._mainGymnastControl!;
        var data = ZuvoRoot.GetInstance<ContestData>();
        var skill = ZuvoRoot.GetInstance<GameGlobalData>().ContestSkillItemList.First(k => k.m_Index == skillIndex);
        var carrier = lead._moveElementPaent!.Transform;
        var home = carrier.Position;
        float farthest = 0f;
        int frames = (int)MathF.Ceiling(skill.m_AniTime * 30f) + 10;

        var set = data.GetDanceAnim(skillIndex)!;
        if (withRoute) lead.Play(set, data.GetDanceMoveAnim(skillIndex));
        else lead.Play(set);
        game.StepUntil(() => frames-- == 0, "the skill", () => farthest = MathF.Max(farthest, Vector3.Distance(carrier.Position, home)));
        return (farthest, Vector3.Distance(carrier.Position, home));
    }

    [Theory]
    [InlineData(0, true, true)]   // out to a corner and back
    [InlineData(4, true, true)]   // along the side line and across
    [InlineData(8, true, true)]   // a loop through the middle
    [InlineData(12, true, false)] // a skill danced on the spot
    [InlineData(0, false, false)] // no route given
    public void ASkillsRouteCarriesHerOverTheMatAndHome(int skillIndex, bool withRoute, bool travels)
    {
        var (farthest, end) = Dance(skillIndex, withRoute);

        if (travels) Assert.InRange(farthest, 0.5f, 2f);
        else Assert.Equal(0f, farthest, 3);
        Assert.Equal(0f, end, 2);
    }
}
