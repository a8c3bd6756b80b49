using Gymnast.Core.Injection;
using Gymnast.Contest;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using Gymnast.Util.Settings;

namespace Gymnast.Shell;

/// <summary>
/// Drives the first-time-user flow for the whole run. Scene code calls <see cref="ProcessFTUE"/> when a scene has
/// finished loading, to start the next step when its conditions hold, and <see cref="ToNextStep"/> when the player
/// leaves for another scene or completes one, which saves where the flow resumes. The events' routines run on this
/// component, so they survive scene switches.
/// </summary>
public class FTUEControl : GameView
{
    public const string SkipFTUEKey = "SkipFTUE";

#pragma warning disable IDE1006
    [Inject] public GameGlobalData gameGlobalData { get; set; } = null!;
    [Inject] public GameRecordStateModel recordStateModel { get; set; } = null!;
    [Inject] public ZuvoPopupShowSignal ShowSignal { get; set; } = null!;
    [Inject] public ZuvoPopupClosedSignal ClosedSignal { get; set; } = null!;
    [Inject] public ZuvoUIButtonClickSignal ZuvoUIButtonClickSignal { get; set; } = null!;

    /// <summary>The contest's tournament selection, bound only while the contest scene runs.</summary>
    public SelectTournamentItemSingal? SelectTournameItemSignal => ZuvoRoot.TryGetInstance<SelectTournamentItemSingal>();

    public int m_curStoryID;
    public int m_stepID;
    public FTUEStory? m_curStory;
    public bool m_skipFTUE;
#pragma warning restore IDE1006

    private bool _restored;
    private ModalClosedSignal? _modalClosed;

    /// <summary>The story running now (tests and tools).</summary>
    public FTUEStory? CurStory => m_curStory;

    protected override void Start()
    {
        base.Start();
        if (_restored) return;
        _restored = true;
        Restore();
    }

    /// <summary>Rebuilds the saved story and skips to the saved step and group; then installs the hooks.</summary>
    public void Restore()
    {
        var record = recordStateModel;
        m_curStoryID = record?.CurStoryID ?? 0;
        m_stepID = record?.CurStepID ?? 0;
        m_curStory = FTUEStoryFactory.GetFTUEStoryById(m_curStoryID, GameGlobalData.GetRoleId(), false);
        if (m_curStory?.JumpToStep(m_stepID) is { } step && record is not null)
        {
            // The first step holds the first choices: it always starts again from its first group.
            if (m_curStory.ID == 1 && m_stepID == 1 && record.CurEventID != 0) record.CurEventID = 0;
            step.GotoTargetStep(record.CurEventID);
            // A record with no position yet resumes on the map at the first step anyway: it is not saved for that.
            bool fresh = m_stepID == 0 && step.SceneId == ZuvoSceneID.Map;
            if (!fresh && record.CurSceneId != step.SceneId) record.CurSceneId = step.SceneId;
            if (!fresh && record.CurStepID != step.ID) record.CurStepID = step.ID;
        }
        m_skipFTUE = OVPlayerPrefs.GetValue(SkipFTUEKey, 0) == 1;
        FTUEStory.StoryEndAction = OnStoryEndAction;
        FTUEStep.StepStartAction = OnStepStartAction;
        FTUEAutoEnterTournameEvent.AutoEnterTournameAction = DispathSelectTournameSignal;
        // The gym asks for the flow's next step when a game stops, and saves the resume point a frame later.
        Performance.GymShell.ProcessFTUE = ProcessFTUE;
        Performance.GymShell.ToNextStep = ToNextStep;
    }

    /// <summary>Starts the next step of the story when allowed and its conditions hold; true when a step started.</summary>
    public bool ProcessFTUE()
    {
        if (m_skipFTUE && recordStateModel is { firstChooseCharater: false, FirstChooseCountry: false }) return false;
        if (m_curStory is null) return false;
        return m_curStory.DoNextStep(this, gameGlobalData);
    }

    /// <summary>Saves the resume point: the next step once the current one has started its last group; ends the story when no step is left.</summary>
    public void ToNextStep()
    {
        if (m_curStory is not { } story) return;
        if (story.GetNextStep() is { } next)
        {
            if (story.CurStep is not { } cur) return;
            var saved = cur.CheckStepEnd() ? next : cur;
            Save(saved.ID, story.ID, saved.SceneId, saved.CurEventCount);
        }
        else if (!story.CheckDoNextStep())
        {
            OnStoryEndAction(story.ID, story.NextStoryId);
        }
    }

    public void SetSkipFTUE(bool skip) => m_skipFTUE = skip;

    /// <summary>
    /// She leaves the running step's scene before the step is over: its events stop, its dialogs close, and the
    /// story is built again at the saved resume point, so the step runs again when she comes back to that scene.
    /// </summary>
    public void PutBackStep()
    {
        StopAllRoutines();
        ZuvoSignals.ZuvoCloseAllStoryDialog.Dispatch();
        Restore();
    }

    /// <summary>Begins the next story (story 6 names 7, which comes back as 6, so the last story can run again).</summary>
    public void OnStoryEndAction(int storyId, int nextStoryId)
    {
        _ = storyId;
        FTUEStep.CoreLog("OnStoryEndAction        " + (recordStateModel?.CurStoryID ?? 0) + "            " + (recordStateModel?.CurStepID ?? 0));
        m_curStoryID = nextStoryId;
        m_curStory = FTUEStoryFactory.GetFTUEStoryById(nextStoryId, GameGlobalData.GetRoleId(), gameGlobalData?.LastContestWin ?? false);
        if (m_curStory is not null)
        {
            m_stepID = m_curStory.FirstStepID;
            if (recordStateModel is { } record)
            {
                record.CurStepID = m_stepID;
                record.CurSceneId = gameGlobalData?.CurSceneID ?? ZuvoSceneID.None;
                record.CurStoryID = m_curStory.ID;
                record.CurEventID = 0;
            }
        }
        if (ZuvoRoot.TryGetInstance<ZuvoGlobalRecordModel>() is { } global) global.FirstTimeFlowOver = true;
    }

    public void OnStepStartAction(int stepId)
    {
        m_stepID = stepId;
        if (recordStateModel is not { } record) return;
        record.CurStepID = stepId;
        record.CurSceneId = gameGlobalData?.CurSceneID ?? ZuvoSceneID.None;
    }

    public void DispathSelectTournameSignal(int id) => SelectTournameItemSignal?.Dispatch(id);

    public override void AddListeners()
    {
        base.AddListeners();
        ShowSignal?.AddListener(OnPopupShow);
        ClosedSignal?.AddListener(OnPopupClosed);
        ZuvoUIButtonClickSignal?.AddListener(OnUIButtonClick);
        _modalClosed = ZuvoRoot.TryGetInstance<ModalClosedSignal>();
        _modalClosed?.AddListener(OnModalClosed);
    }

    public override void RemoveListeners()
    {
        ShowSignal?.RemoveListener(OnPopupShow);
        ClosedSignal?.RemoveListener(OnPopupClosed);
        ZuvoUIButtonClickSignal?.RemoveListener(OnUIButtonClick);
        _modalClosed?.RemoveListener(OnModalClosed);
        base.RemoveListeners();
    }

    private void Save(int stepId, int storyId, ZuvoSceneID scene, int eventId)
    {
        if (recordStateModel is not { } record) return;
        record.CurStepID = stepId;
        record.CurStoryID = storyId;
        record.CurSceneId = scene;
        record.CurEventID = eventId;
    }

    private static void OnPopupShow(string key) => GamePopupManager.GetInstance().SetPopupState(key, true);

    private static void OnPopupClosed(string key) => GamePopupManager.GetInstance().SetPopupState(key, false);

    /// <summary>Plain modal windows report their object's name only; a popup opened by name closes under that name.</summary>
    public static string PopupKey(string modalId)
    {
        const string clone = "(Clone)";
        return modalId.EndsWith(clone, StringComparison.Ordinal) ? modalId[..^clone.Length] : modalId;
    }

    private static void OnModalClosed(string id) => OnPopupClosed(PopupKey(id));

    private static void OnUIButtonClick(ZuvoUINormalButton? button)
    {
        if (button?.ButtonKey == "CloseRank") GamePopupManager.GetInstance().HidePopup(GamePopupManager.RankPopup);
    }
}
