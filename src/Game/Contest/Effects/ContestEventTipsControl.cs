using System.Globalization;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Shell;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Contest;

/// <summary>
/// The small label that announces the next show: the first five shows have their own line, after that one of
/// seven lines is picked at random. It starts hidden.
/// </summary>
public class ContestEventTipsControl : GameView
{
    public const string TemplatePath = "EventTips";
    public const string NextEventKey = "txt_next_event";
    public const string ShowEventKey = "txt_showevent_{0}";
    public const string RandomShowEventKey = "txt_showevent_random_{0}";
    /// <summary>Shows with a line of their own; later ones draw from the random lines.</summary>
    public const int NamedShows = 5;
    public const int RandomLines = 7;

#pragma warning disable IDE1006
    [Inject] public GameRecordStateModel? recordStateModel { get; set; }

    public SceneObject? mainPanel;
    public Text? eventText;
#pragma warning restore IDE1006

    private int CompletedShows => recordStateModel?.ShowCompleteTimes ?? 0;

    protected override void Start()
    {
        base.Start();
        mainPanel?.SetActive(false);
        UpdateLabel(CompletedShows);
    }

    /// <summary>The key of the line for the count of finished shows, or null before the first show.</summary>
    public static string? LineKey(int completedShows) => completedShows switch
    {
        < 1 => null,
        <= NamedShows => string.Format(CultureInfo.InvariantCulture, ShowEventKey, completedShows),
        _ => string.Format(CultureInfo.InvariantCulture, RandomShowEventKey, RandomSource.Range(1, RandomLines + 1)),
    };

    /// <summary>Sets the label for the count of finished shows; before the first show it is left as it is.</summary>
    public void UpdateLabel(int completedShows)
    {
        if (LineKey(completedShows) is not { } key || eventText is null) return;
        eventText.Value = GameLocalization.Get(NextEventKey) + GameLocalization.Get(key);
    }

    /// <summary>Shows the label once a show has been finished.</summary>
    public void Show() => mainPanel?.SetActive(CompletedShows >= 1);

    public void Hide() => mainPanel?.SetActive(false);
}
