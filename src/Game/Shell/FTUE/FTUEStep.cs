using Gymnast.Engine;
using Gymnast.GameFramework;

namespace Gymnast.Shell;

/// <summary>
/// One step of a tutorial story: the conditions under which it may start and a queue of event groups. The events of
/// a group start together; the next group starts when every event of the running group has reported its end. Each
/// group carries a resume index, the number of this step's groups that a restart skips.
/// </summary>
public sealed class FTUEStep
{
    /// <summary>Called with the step's id whenever one of its groups starts; installed by the flow control.</summary>
    public static Action<int>? StepStartAction { get; set; }

#pragma warning disable IDE1006
    private readonly int m_id;
    private readonly ZuvoSceneID m_sceneId;
    private readonly Queue<FTUEEvent?[]> m_ftueEvents;
    private readonly Queue<int> m_gotoEventID;
    private readonly List<FTUEStepCondition>? m_conditionList;
    private int m_gotoEvent;
    private int m_curEventCount;
    private int m_totalCount;
    private Behaviour? m_host;
#pragma warning restore IDE1006

    public FTUEStep(int id, ZuvoSceneID sceneId, IEnumerable<FTUEEvent?[]> events, List<FTUEStepCondition>? conditions,
        IEnumerable<int> gotoEventID, bool nextStep = false, int completeTime = 0)
    {
        m_id = id;
        m_sceneId = sceneId;
        m_ftueEvents = new Queue<FTUEEvent?[]>(events);
        m_gotoEventID = new Queue<int>(gotoEventID);
        m_conditionList = conditions;
        NextStep = nextStep;
        CompleteTime = completeTime;
    }

    public int ID => m_id;

    /// <summary>The story the step belongs to; 0 for a step outside any story.</summary>
    public int StoryId { get; internal set; }

    public ZuvoSceneID SceneId => m_sceneId;

    /// <summary>The resume index of the group now running; 0 before the first group starts.</summary>
    public int CurEventCount => m_gotoEvent;

    /// <summary>A restart that passes over this step credits its scene as completed.</summary>
    public bool NextStep { get; }

    /// <summary>The completion count of the step's scene that the credit expects.</summary>
    public int CompleteTime { get; }

    /// <summary>Groups not started yet.</summary>
    public int GroupsLeft => m_ftueEvents.Count;

    /// <summary>True as soon as the last group has started.</summary>
    public bool CheckStepEnd() => m_ftueEvents.Count == 0;

    /// <summary>True when every condition holds (checked in order, stopping at the first that fails).</summary>
    public bool CheckStoryCondition(GameGlobalData? globalData)
    {
        _ = globalData;
        if (m_conditionList is null) return true;
        foreach (var condition in m_conditionList)
            if (!condition.CheckCondition()) return false;
        return true;
    }

    /// <summary>Skips up to <paramref name="eventCount"/> groups, with their resume indices.</summary>
    public void GotoTargetStep(int eventCount)
    {
        for (int i = 0; i < eventCount && m_ftueEvents.Count > 0; i++)
        {
            m_ftueEvents.Dequeue();
            m_gotoEventID.TryDequeue(out _);
        }
    }

    /// <summary>Starts the next group on the host; nothing when no group is left or there is no host.</summary>
    public void DoNextStep(Behaviour? host)
    {
        if (m_ftueEvents.Count == 0 || host is null || !EngineObject.IsAlive(host)) return;
        m_host = host;
        var group = m_ftueEvents.Dequeue();
        m_gotoEvent = m_gotoEventID.TryDequeue(out int index) ? index : 0;
        m_curEventCount = 0;
        // The events that will report are the ones started; an empty slot would hold the group for ever.
        var started = group.Where(e => e is not null).Cast<FTUEEvent>().ToList();
        m_totalCount = started.Count;
        foreach (var e in started)
        {
            e.EventEndAction = EventEndAction;
            host.StartRoutine(e.DoEvent());
        }
        if (OwnsSavedPosition()) StepStartAction?.Invoke(m_id);
        if (m_totalCount == 0) DoNextStep(m_host);
    }

    /// <summary>One event of the running group has ended: saves the resume index and starts the next group once all have.</summary>
    public void EventEndAction()
    {
        m_curEventCount++;
        if (ZuvoRoot.TryGetInstance<GameRecordStateModel>() is { } record && OwnsSavedPosition())
        {
            record.CurEventID = m_gotoEvent;
            CoreLog("OnStoryEndAction        " + record.CurStoryID + "            " + record.CurStepID + "                " + record.CurEventID);
        }
        if (m_curEventCount >= m_totalCount) DoNextStep(m_host);
    }

    /// <summary>
    /// Whether the saved flow position is in this step's story. A last step may still be playing out after its story
    /// has handed over to the next one (the gym's call begins the next story a frame after it starts); its groups then
    /// must not move the next story's resume point.
    /// </summary>
    private bool OwnsSavedPosition()
    {
        if (StoryId == 0 || ZuvoRoot.TryGetInstance<GameRecordStateModel>() is not { } record) return true;
        return Math.Clamp(record.CurStoryID, FTUEStoryFactory.FirstStoryId, FTUEStoryFactory.LastStoryId) == StoryId;
    }

    /// <summary>
    /// The flow's trace of each saved resume point, at every event end and every story end. It is an ordinary
    /// trace, a notice: the flow passes here many times on every normal visit, and nothing has gone wrong.
    /// </summary>
    internal static void CoreLog(string line) => Core.CoreLogger.LogNotice(nameof(FTUEControl), line);

    internal static void ResetStatics() => StepStartAction = null;
}
