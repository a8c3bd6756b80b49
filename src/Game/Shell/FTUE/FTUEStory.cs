using Gymnast.Engine;
using Gymnast.GameFramework;

namespace Gymnast.Shell;

/// <summary>
/// A tutorial story: a queue of steps in ascending ids. At most one step starts per <see cref="DoNextStep"/>; a
/// step leaves the queue when it starts or when a resume passes it.
/// </summary>
public sealed class FTUEStory
{
    /// <summary>Called with (story id, next story id) when a resume runs out of steps; installed by the flow control.</summary>
    public static Action<int, int>? StoryEndAction { get; set; }

#pragma warning disable IDE1006
    private readonly int m_id;
    private readonly int m_nextStoryId;
    private readonly Queue<FTUEStep> m_stepQueue;
    private FTUEStep? m_curStep;
#pragma warning restore IDE1006

    public FTUEStory(int id, int nextStoryId, IEnumerable<FTUEStep> steps)
    {
        m_id = id;
        m_nextStoryId = nextStoryId;
        m_stepQueue = new Queue<FTUEStep>(steps);
        foreach (var step in m_stepQueue) step.StoryId = id;
    }

    public int ID => m_id;

    public int NextStoryId => m_nextStoryId;

    /// <summary>The step last examined; once started, the running step.</summary>
    public FTUEStep? CurStep => m_curStep;

    /// <summary>The head step's id; 0 for a story without steps.</summary>
    public int FirstStepID => m_stepQueue.TryPeek(out var head) ? head.ID : 0;

    /// <summary>Steps not started yet.</summary>
    public int StepsLeft => m_stepQueue.Count;

    public bool CheckDoNextStep() => m_stepQueue.Count > 0;

    public FTUEStep? GetNextStep() => m_stepQueue.TryPeek(out var head) ? head : null;

    /// <summary>Starts the head step when its conditions hold; true when it started.</summary>
    public bool DoNextStep(Behaviour host, GameGlobalData? globalData)
    {
        if (!m_stepQueue.TryPeek(out var head)) return false;
        m_curStep = head;
        if (!head.CheckStoryCondition(globalData)) return false;
        m_curStep = m_stepQueue.Dequeue();
        m_curStep.DoNextStep(host);
        return true;
    }

    /// <summary>
    /// The resume: removes the steps before <paramref name="stepID"/>. A step marked <see cref="FTUEStep.NextStep"/>
    /// that is passed over counts its scene as completed once (with a star), as the player had finished it.
    /// Answers the step to resume at, which stays queued unless the queue ran out.
    /// </summary>
    public FTUEStep? JumpToStep(int stepID)
    {
        if (!m_stepQueue.TryPeek(out var r)) return null;
        while (r.ID < stepID && m_stepQueue.Count > 0)
        {
            m_stepQueue.Dequeue();
            if (m_stepQueue.Count == 0)
            {
                StoryEndAction?.Invoke(m_id, m_id + 1);
                continue;
            }
            r = m_stepQueue.Peek();
            if (!r.NextStep) continue;

            int completeTime = r.CompleteTime;
            string scene = r.SceneId.ToString();
            m_stepQueue.Dequeue();
            if (m_stepQueue.TryPeek(out var next)) r = next;
            else StoryEndAction?.Invoke(m_id, m_id + 1);
            if (ZuvoRoot.TryGetInstance<GameRecordStateModel>() is not { } record) continue;
            if (record.GetInt(scene) == completeTime)
            {
                record.currentStar += 1;
                record.SetData(scene, completeTime + 1);
            }
            string rScene = r.SceneId.ToString();
            record.SetData(rScene, record.GetInt(rScene) + 1);
            record.CurStepID = r.ID;
            record.CurEventID = 0;
        }
        return r;
    }

    internal static void ResetStatics() => StoryEndAction = null;
}
