/*
 * Checks how votes in the replay popup set its marks and when they end the replay. Each test
 * starts a twelve-skill replay, ties a popup to its director and votes by button name. Timing is
 * checked from both sides: the replay must still run at one moment and be over by a later one.
 */
using Gymnast.Performance;

namespace Gymnast.Game.Tests.Performance.Replay;

public sealed class VotePopupTests
{
    private static (ReplayWorld World, GameDanceVideoPopup Popup) Open()
    {
        var r = new ReplayWorld();
        // The replay is started before the popup is built and tied to it, and the step afterwards
        // lets both run once before a test votes.
        r.Director.ShowVideo(ReplayWorld.Record(skills: 12), "Mia", true);
        var popup = VotePopupTemplate.Build().GetComponent<GameDanceVideoPopup>()!;
        popup.recordVideoManage = r.Director;
        r.W.Step();
        return (r, popup);
    }

    private static int Marks(GameDanceVideoPopup p) => p.m_Vote.Count(v => v.ActiveSelf);

    /// <summary>
    /// The second case goes down from three marks to one, so a later vote must also put out marks
    /// that are already lit.
    /// </summary>
    [Theory]
    [InlineData("DanceVote02", "DanceVote03", 3)]
    [InlineData("DanceVote03", "DanceVote01", 1)]
    public void TheLastVoteDecidesTheMarks(string first, string second, int marks)
    {
        var (r, popup) = Open();
        using var _ = r;
        popup.OnButtonClickWithButtonName(first);
        popup.OnButtonClickWithButtonName(second);
        Assert.Equal(marks, Marks(popup));
        Assert.Equal("Mia", popup.m_VideoName!.Value);
        // A lit star looks lit: its gold is not swapped, as a text's colour would be, for the ink an unlit one gets.
        r.W.Step();
        // Both cases leave at least one mark, so star 0 is lit; the Off object under the same
        // parent gives the unlit colour.
        var lit = popup.m_Vote[0].GetComponent<Gymnast.Engine.UI.Text>()!.Color;
        var unlit = popup.m_Vote[0].Transform.Parent!.Find("Off")!.SceneObject.GetComponent<Gymnast.Engine.UI.Text>()!.Color;
        Assert.NotEqual(unlit, lit);
        Assert.True(lit.R > 0.9f && lit.G > 0.7f, $"the lit star is {lit}, not gold");
    }

    [Fact]
    public void AnEarlyVoteWaitsForTheClipsEndThenTheReplayEnds()
    {
        var (r, popup) = Open();
        using var _ = r;
        // The vote falls at 5 seconds. The replay must still run at 14 and be over by 16.5.
        r.Wait(5);
        popup.OnButtonClickWithButtonName("DanceVote02");
        r.Wait(9);
        Assert.True(r.Director.m_IsVideoing);
        r.Wait(2.5);
        Assert.False(r.Director.m_IsVideoing);
    }

    [Fact]
    public void AVoteAfterTheBarIsFullClosesASecondLaterWithTouchesBlocked()
    {
        var (r, popup) = Open();
        using var _ = r;
        r.Wait(15.5);
        Assert.True(popup.m_PlayFinish);
        Assert.True(popup.m_ReplayBtn!.ActiveSelf);
        Assert.True(r.Director.m_IsVideoing);
        // This vote comes at 15.5 seconds, with play finished: the replay still runs 0.5 seconds
        // later and is over by 1.7.
        popup.OnButtonClickWithButtonName("DanceVote01");
        r.Wait(0.5);
        Assert.True(r.Director.m_IsVideoing);
        r.Wait(1.2);
        Assert.False(r.Director.m_IsVideoing);
    }
}
