/*
 * Opens the contest scene in French, presses Pause and reads the text components in the scene, the
 * inactive ones included. The language is set before the scene is entered, so the texts are built
 * in it from the start.
 */
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Contest;
using Gymnast.Shell;
using Gymnast.Game.Tests.GameFramework;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.Contest;

public class ContestTextsTests
{
    /// <summary>
    /// A set drops repeated labels, and ordinal comparison makes case and accents count.
    /// </summary>
    private static HashSet<string> Shown() =>
        SceneObject.FindAll<Text>(includeInactive: true).Select(t => t.Value).ToHashSet(StringComparer.Ordinal);

    [Fact]
    public void TheContestScreenAndItsPausePopupSpeakThePlayersLanguage()
    {
        var g = new FrameworkGame(before: ContestWorld.ResetContest);
        var record = ZuvoRoot.GetInstance<GameRecordStateModel>();
        record.ShowCompleteTimes = 1;
        record.FirstChooseCountry = false;
        ZuvoLanguageSetting.SetLanguage(ZuvoLanguage.French);
        g.Enter(ZuvoSceneID.Contest);
        g.Steps(5);
        SceneObject.FindFirst<ContestSceneManager>()!.OnButtonClickWithButtonName("Pause");
        g.Steps(30);

        var shown = Shown();
        string[] french = { "Équipe", "Scène", "Figures", "Danse !", "Aperçu", "Passer", "Mains", "Pieds", "Style", "Forme", "Sol", "Pause", "Respire un peu !", "Continuer", "Accueil" };
        Assert.Subset(shown, french.ToHashSet(StringComparer.Ordinal));
        // The French words being present does not rule out English ones left beside them, so this
        // looks for leftovers.
        Assert.Empty(shown.Intersect(new[] { "Team", "Moves", "Dance!", "Preview", "Skip", "Hands", "Feet", "Go on", "Home" }));
    }
}
