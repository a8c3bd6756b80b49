using Gymnast.Core.Injection;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Game.Shell;

/// <summary>
/// The finished-star popup ("FinishedStarPrefab"): the scene's star and the skill it raises. Its Complete button
/// gives the scene its star, counts the scene as completed, reports the end of the sequence and returns to the map.
/// </summary>
public class GameFinishedStarView : BaseModalView
{
    public const string TemplatePath = "FinishedStarPrefab";

#pragma warning disable IDE1006
    [Inject] public FinishedStarCompleteSignal finishedStarCompleteSignal { get; set; } = null!;
    [Inject] public ProgressData progressData { get; set; } = null!;
    [Inject] public GameRecordStateModel gameRecord { get; set; } = null!;

    public Text? m_SkillText;
#pragma warning restore IDE1006

    private bool _completed;

    /// <summary>The skill a scene raises.</summary>
    public static string SkillOf(ZuvoSceneID scene) => scene switch
    {
        ZuvoSceneID.Gym => "Fitness",
        ZuvoSceneID.Contest => "Dance",
        _ => "Style",
    };

    private ZuvoSceneID Scene => ZuvoRoot.TryGetInstance<ZuvoGlobalData>()?.CurSceneID ?? ZuvoSceneID.None;

    protected override void Start()
    {
        base.Start();
        if (m_SkillText is not null) m_SkillText.Value = SkillOf(Scene) + " +1";
    }

    public void OnCompleteClick()
    {
        if (_completed) return;
        _completed = true;
        var scene = Scene;
        progressData?.AddSceneFinishStar(scene);
        // The contest goes on to its match after the star and counts itself when the match is scored.
        if (scene == ZuvoSceneID.Contest)
        {
            finishedStarCompleteSignal?.Dispatch();
            CloseModalView();
            return;
        }
        if (gameRecord is not null)
        {
            gameRecord.currentStar += 1;
            gameRecord.SetData(scene.ToString(), gameRecord.GetInt(scene.ToString()) + 1);
        }
        finishedStarCompleteSignal?.Dispatch();
        CloseModalView();
        ZuvoMainController.EnterScene(ZuvoSceneID.Map);
    }

    public override bool HandleBackButtonPress()
    {
        OnCompleteClick();
        return true;
    }
}
