/*
 * Plays a whole first contest, from picking the tournament card to arriving on the map, and checks
 * what it leaves behind. PlayFirstContest is the shared script: it waits for a popup or panel,
 * acts on it, and moves on, so its order mirrors the order of the match. A test can pass a watch
 * callback to look at the scene while the script waits. The low-device switch is static and is put
 * back when the script ends.
 */
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Contest;
using Gymnast.Shell;
using Gymnast.Game.Tests.GameFramework;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.Contest;

public class FirstContestTests
{
    /// <summary>
    /// Several popups can share the scene, so this takes the last active one with the key and gives
    /// null when there is none, which lets the waits below poll it.
    /// </summary>
    internal static ZuvoGenericPopupBase? Popup(string key) => SceneObject.FindAll<ZuvoGenericPopupBase>().LastOrDefault(p => p.m_PopupKey == key && p.SceneObject.ActiveInHierarchy);

    /// <summary>Plays her first contest from the tournament card to the map, the rival's turn left out on a small device when asked.</summary>
    internal static (FrameworkGame Game, bool RivalDanced) PlayFirstContest(bool lowDevice, int? seed = null, Action? watch = null)
    {
        var g = new FrameworkGame(before: ContestWorld.ResetContest, seed: seed);
        ZuvoRoot.GetInstance<GameRecordStateModel>().FirstChooseCountry = false;
        // Set before the scene is entered, so that everything built on loading already sees it.
        // The finally block clears it, or later tests would run as small devices.
        ContestSceneManager.ForceLowDevice = lowDevice;
        try
        {
            g.Enter(ZuvoSceneID.Contest);
            g.Steps(5);
            var select = SceneObject.FindFirst<ContestSelectTournamentControl>()!;
            var manager = SceneObject.FindFirst<ContestSceneManager>()!;
            var director = SceneObject.FindFirst<ContestMatchDirector>()!;
            // With a service that does nothing, no rate-us popup can come between the steps of the
            // script.
            manager.rateUsService = new Gymnast.Publishing.NullRateUsService();
            select.OnSelectTournament(select.Cards[0]);
            manager.OnButtonClickWithButtonName("ToDance");
            g.Steps(30);
            // Collected over all the steps of the wait, because the rival may be hidden again by
            // the time the save popup appears. A missing rival counts as not dancing.
            bool rivalDanced = false;
            g.StepUntil(() => Popup("SaveVideo") is not null, "the save popup", () =>
            {
                rivalDanced |= director.rival?.SceneObject.ActiveSelf == true;
                watch?.Invoke();
            });
            // The popup gets a second to finish opening before it is closed. The watch callback is
            // not called during plain Steps like these, only inside StepUntil.
            g.Steps(30);
            Popup("SaveVideo")!.CloseBtnClick();
            g.StepUntil(() => Popup(ContestPopupTemplates.GetPrizeKey) is not null, "the champion popup", watch);
            g.Steps(30);
            Popup(ContestPopupTemplates.GetPrizeKey)!.CloseBtnClick();
            g.StepUntil(() => director.prizePanel?.mainPanel?.ActiveSelf == true, "the medal panel", watch);
            g.StepUntil(() => director.prizePanel!.IsGuiding, "the medal in its slot", watch);
            var drag = director.prizePanel!.medalDrag!;
            // The drag works in screen coordinates, while the slot's position is in world space,
            // so it is converted first.
            drag.DragTo(UiSpace.WorldToScreen(drag.targetPoint!.Position));
            Assert.NotNull(director.Cup);
            // The active scene alone is not enough: the wait also lasts until the scene switch
            // control is gone, so the transition is over.
            g.StepUntil(() => ZuvoMainController.sceneSwitchControl is null && g.ActiveScene == "Map", "the map", watch);
            return (g, rivalDanced);
        }
        finally { ContestSceneManager.ForceLowDevice = false; }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void HerFirstContestIsWonAndBookedOnceWithTheRivalDancingOnlyOnABigDevice(bool lowDevice)
    {
        var (g, rivalDanced) = PlayFirstContest(lowDevice);

        Assert.Equal(!lowDevice, rivalDanced);
        var record = ZuvoRoot.GetInstance<GameRecordStateModel>();
        var career = ZuvoRoot.GetInstance<CareerDataStateModel>();
        // Everything started from a reset contest, so a result booked twice would read 2 in one of
        // these. The trophy sum below guards the medal in the same way.
        Assert.Equal((1, 1, 1), (record.GetInt("Contest"), record.CharacterFans, record.ShowCompleteTimes));
        Assert.Equal((1, false), (career.CareerUnlockIndex, career.TournamentInRace));
        Assert.True(career.CareerTournamentDatas[0].HaveFinish);
        Assert.Equal(1, GameCenterData.Instance.GetTrophyDatas().Sum(t => t.trophycounts));
        Assert.DoesNotContain(g.W.Lines, l => l.Level == LogLevel.Exception);
    }

    [Theory]
    [InlineData(false, "contest_animator")]
    [InlineData(true, "contest_animator_low")]
    public void TheMatchGivesHerTheDevicesAnimatorAndMakesTheDanceControlsThenTheMedalPanelOnceEachUnderTheUiCamera(bool lowDevice, string animator)
    {
        // HashSet.Add returns true only for something not yet in the set, so using it as a filter
        // below writes one line per object, however many steps that object lives.
        var controls = new HashSet<ContestPlayDanceUIControl>();
        var panels = new HashSet<PrizePanelControl>();
        var animators = new HashSet<string>();
        var seen = new List<string>();
        void Watch()
        {
            // The callback also runs when the contest scene has no manager, as on the way to the
            // map, and then there is nothing to look at.
            if (SceneObject.FindFirst<ContestSceneManager>() is not { } manager) return;
            var step = manager.contestData.curDanceStep;
            // The name is taken only during PlayDance. The set would hold two names if the
            // animator were swapped in the middle of the dance, and the comparison with a single
            // one would fail.
            if (step == ContestStep.PlayDance && manager.PlayerRole?.Animation?.animator?.Controller?.Name is { } name) animators.Add(name);
            foreach (var made in SceneObject.FindAll<ContestPlayDanceUIControl>().Where(controls.Add))
                seen.Add($"controls at {step}, drawn by the ui camera {UnderUiCamera(made, manager)}");
            // Notes how many dance controls still exist when the medal panel first appears; 0
            // proves that they were removed before it was made.
            foreach (var made in SceneObject.FindAll<PrizePanelControl>().Where(panels.Add))
                seen.Add($"medal panel at {step}, drawn by the ui camera {UnderUiCamera(made, manager)}, controls left {SceneObject.FindAll<ContestPlayDanceUIControl>().Count}");
        }

        var (g, _) = PlayFirstContest(lowDevice, watch: Watch);

        Assert.Equal([animator], animators);
        Assert.Equal(["controls at PlayDance, drawn by the ui camera True", "medal panel at GetPride, drawn by the ui camera True, controls left 0"], seen);
        Assert.DoesNotContain(g.W.Lines, l => l.Level == LogLevel.Exception);
    }

    /// <summary>
    /// Being drawn by the right camera takes three things: a canvas above the object, that canvas
    /// using the UI camera, and the canvas sitting directly under the camera's transform.
    /// </summary>
    private static bool UnderUiCamera(Component made, ContestSceneManager manager)
        => Canvas.Of(made.SceneObject) is { } canvas && canvas.WorldCamera == manager._UIRoot && canvas.Transform.Parent == manager._UIRoot!.Transform;
}
