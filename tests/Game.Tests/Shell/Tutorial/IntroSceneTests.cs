/*
 * Plays the tutorial's intro scene in a simulated game and checks what it waits for, what it shows
 * and where it leads. A test sets the two first-choice flags on the record, enters the scene and
 * steps frames, reading the intro manager's Stage: empty while a choice is pending, then "dance",
 * then "dialog", then the switch to the map. The flags must be set before the scene is entered if
 * the choices are to be skipped. Popups are either clicked for real or reported closed by
 * dispatching their signal.
 */
using Gymnast.Engine;
using Gymnast.Shell;
using Gymnast.Game.Tests.GameFramework;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.Shell.Tutorial;

public class IntroSceneTests
{
    private readonly FrameworkGame g = new();

    private GameRecordStateModel Record => g.Global.recordStateModel!;

    private IntroSceneManager Intro => SceneObject.FindFirst<IntroSceneManager>()!;

    [Fact]
    public void A_new_player_chooses_her_gymnast_then_her_country_and_only_then_the_intro_plays()
    {
        g.Enter(ZuvoSceneID.Intro);
        g.Steps(5);
        Assert.True(Record.firstChooseCharater); // left to the popup, which clears it once she has chosen
        Assert.Equal("", Intro.Stage);
        // The two popups report through different signals, and the intro needs both: after the
        // gymnast's the stage is still empty, and the country's starts the dance.
        ZuvoRoot.GetInstance<Gymnast.Presentation.ModalClosedSignal>().Dispatch("RoleSelectPopup(Clone)");
        g.Steps(5);
        Assert.Equal("", Intro.Stage);
        ZuvoRoot.GetInstance<ZuvoPopupClosedSignal>().Dispatch("SelectCountryPopup");
        g.Steps(2);
        Assert.Equal("dance", Intro.Stage);
    }

    [Fact]
    public void With_both_choices_made_the_intro_plays_at_once_and_ends_on_the_map()
    {
        Record.firstChooseCharater = false;
        Record.FirstChooseCountry = false;
        g.Enter(ZuvoSceneID.Intro);
        g.Steps(2);
        Assert.Equal("dance", Intro.Stage);
        var coach = Intro.coachModel!;
        Assert.Equal("Boy", coach.SceneObject.Name);
        Assert.True(coach.Transform.Position.Y < -5); // out of sight until he comes in

        g.StepUntil(() => Intro.Stage == "dialog", "the dialogs");
        Assert.True(coach.Transform.Position.Y > -1);
        // Waiting for the scene name alone is not enough: the switch control must be gone too, so
        // the record is read once the change of scene is over.
        g.StepUntil(() => g.ActiveScene == "Map" && ZuvoMainController.sceneSwitchControl is null, "the map");
        Assert.True(Record.GetBool(IntroSceneManager.IntroEnterKey));
    }

    [Fact]
    public void Her_dance_carries_jump_sounds_that_follow_her_until_the_intro_ends()
    {
        Record.firstChooseCharater = false;
        Record.FirstChooseCountry = false;
        g.Enter(ZuvoSceneID.Intro);
        g.Steps(2);
        var sounds = Intro.soundControl!;
        Assert.Same(Intro.Transform, sounds.Transform.Parent);
        // The sounds hang under the intro but hold the dancer's own transform, which is how they
        // follow her without being her child.
        Assert.Same(ZuvoRoot.GetInstance<Gymnast.Character.ZuvoRoleControl>().CurRole!.Transform, sounds._flower);

        Intro.PlayEnd();
        g.Steps(1);
        Assert.False(EngineObject.IsAlive(sounds));
        Assert.Null(Intro.soundControl);
    }

    [Fact]
    public void Each_of_her_four_skipping_hops_lands_with_one_small_thump_and_the_talk_after_is_silent()
    {
        Record.firstChooseCharater = false;
        Record.FirstChooseCountry = false;
        g.Enter(ZuvoSceneID.Intro);
        g.Steps(1);
        // The stage is noted with the sound at the moment of landing, so one comparison proves
        // both the count of four and that none fell in the dialogs, even 60 steps in.
        var landings = new List<(string Stage, string Sound)>();
        Intro.soundControl!.Landed += sound => landings.Add((Intro.Stage, sound));

        g.StepUntil(() => Intro.Stage == "dialog", "the dialogs");
        g.Steps(60);

        Assert.Equal(Enumerable.Repeat(("dance", "sound_effect/contest_17_small_jump"), 4), landings);
    }

    [Fact]
    public void The_gymnast_she_chooses_in_the_intro_dances_in_that_girls_outfit()
    {
        g.Enter(ZuvoSceneID.Intro);
        Gymnast.Styling.RoleSelectedPopup? popup = null;
        // A null popup fails the pattern as well, so the polling goes on until the popup exists
        // and its four girls are filled in.
        g.StepUntil(() => (popup = Popups().FirstOrDefault()) is { characters.Count: 4 }, "the four girls");
        g.Steps(20);
        popup!.OnButtonClickWithButtonName("character3");
        g.StepUntil(() => !Popups().Any(), "the popup to close");
        ZuvoRoot.GetInstance<ZuvoPopupClosedSignal>().Dispatch("SelectCountryPopup");
        g.StepUntil(() => Intro.Stage == "dance", "the dance");

        var dress = ZuvoRoot.GetInstance<Gymnast.Character.ZuvoRoleControl>().CurRole!.Dress!;
        Assert.All(g.Global.GetRolesOriginDress(GameRoleID.Diana), id => Assert.True(dress.ItemIsDressed(id), id));
    }

    /// <summary>
    /// Looks through the persistent scene besides the loaded ones, so a popup is found wherever it
    /// is parented.
    /// </summary>
    private IEnumerable<Gymnast.Styling.RoleSelectedPopup> Popups() => g.W.World.Scenes.Loaded.Append(g.W.World.Scenes.Persistent)
        .SelectMany(s => s.GetRootObjects()).SelectMany(o => o.GetComponentsInChildren<Gymnast.Styling.RoleSelectedPopup>());
}
