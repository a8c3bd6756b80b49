/*
 * Checks the profile card inside a running game: what it shows, how it follows a rename, how it
 * closes and where its shaping button leads. Each test starts with Open, which enters the map and
 * shows the card, then acts through the card's button handlers or a signal and steps the game
 * until the result appears.
 */
using Gymnast.Character;
using Gymnast.Engine;
using Gymnast.Shell;
using Gymnast.Styling;
using Gymnast.Game.Tests.GameFramework;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.Styling;

/// <summary>The map's profile card, opened through the running game, headless.</summary>
public class ProfilePopupTests
{
    private readonly FrameworkGame g = new();

    /// <summary>
    /// Searches the persistent scene as well as the loaded ones. A null result is what the tests
    /// wait for as the sign that the card has closed.
    /// </summary>
    private ProfilePopup? Popup() => g.W.World.Scenes.Loaded.Append(g.W.World.Scenes.Persistent)
        .SelectMany(s => s.GetRootObjects()).SelectMany(o => o.GetComponentsInChildren<ProfilePopup>()).FirstOrDefault();

    private ProfilePopup Open()
    {
        g.Enter(ZuvoSceneID.Map);
        ZuvoMainController.ShowPopup(ProfilePopup.TemplatePath, IModalMaskType.Masked, ZuvoAudioID.None);
        ProfilePopup? popup = null;
        g.StepUntil(() => (popup = Popup()) is not null, "the profile card");
        g.Steps(20);
        return popup!;
    }

    [Fact]
    public void TheCardShowsHerAndFollowsARenameAtOnce()
    {
        var popup = Open();
        var record = ZuvoRoot.GetInstance<GameRecordStateModel>();
        Assert.Equal(g.Global.curRoleInfos.name, popup.m_NameText!.Value);
        Assert.Equal(record.CharacterLastIndex.ToString(), popup.m_RankText!.Value);
        Assert.Equal($"LV.{record.styleLevel}", popup.StyleText!.Value);
        // No step runs between the dispatch and the next assertion, so the label has to change
        // within the signal call itself.
        ZuvoRoot.GetInstance<ShapingNameChangeSignal>().Dispatch("Lulu");
        Assert.Equal("Lulu", popup.m_NameText.Value);
    }

    [Fact]
    public void TheCloseButtonClosesItOnceWithOneClosedSignal()
    {
        var popup = Open();
        var closed = new List<string>();
        ZuvoRoot.GetInstance<ZuvoPopupClosedSignal>().AddListener(closed.Add);
        // Both presses come before the next step, so the second reaches a card already told to
        // close and must not add a second entry to the list.
        popup.OnButtonClickWithButtonId(ZuvoUIButtonID.Popup_Close);
        popup.OnButtonClickWithButtonId(ZuvoUIButtonID.Popup_Close);
        g.StepUntil(() => Popup() is null, "the card to close");
        Assert.Equal([ProfilePopup.TemplatePath], closed);
    }

    [Fact]
    public void ShapeHerFaceLeadsToFaceShaping()
    {
        var popup = Open();
        popup.OnButtonClickWithButtonName("EnterShaping");
        g.StepUntil(() => ZuvoMainController.sceneSwitchControl is null && g.ActiveScene == "Shaping", "face shaping");
        Assert.Null(Popup());
    }
}
