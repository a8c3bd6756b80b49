using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Shell;

/// <summary>The rank panel: shows the player's world-ranking place and counts down to a better one over 1.2 s, an arrow bobbing beside it.</summary>
public class GameMapUIRank : GameView
{
    public const float SCROLL_TIME_END = 1.2f;

#pragma warning disable IDE1006
    public Text? m_rank;
    /// <summary>The arrow's bob; the arrow is its object, shown only while the place counts.</summary>
    public ZuvoTweenPosition? m_arrowTween;
    public int m_rankFrom;
    public int m_rankTo;
    public int m_curRank;
    public bool m_enableScroll;
    public float m_startTime;
    public int m_lastRank;
#pragma warning restore IDE1006

    public int LastRank => m_lastRank;

    /// <summary>Shows the place; while a count runs the label stays the count's, which ends on its place.</summary>
    public void SetRankValue(int place)
    {
        m_lastRank = place;
        if (m_rank is not null && !m_enableScroll) m_rank.Value = place.ToString();
    }

    /// <summary>Counts from <paramref name="from"/> to <paramref name="to"/>, only towards a better (smaller) place.</summary>
    public void BeginRankChange(int from, int to)
    {
        if (to >= from) return;
        m_rankFrom = from;
        m_rankTo = to;
        m_curRank = from;
        m_startTime = Time.UnscaledTime;
        m_enableScroll = true;
        if (m_rank is not null) m_rank.Value = from.ToString();
        if (m_arrowTween is null) return;
        m_arrowTween.SceneObject.SetActive(true);
        m_arrowTween.Enabled = true;
    }

    protected override void Start()
    {
        base.Start();
        EndArrow();
    }

    protected override void Update()
    {
        if (!m_enableScroll) return;
        if (m_rank is not null) m_rank.Value = m_curRank.ToString();
        float k = Math.Clamp((Time.UnscaledTime - m_startTime) / SCROLL_TIME_END, 0f, 1f);
        m_curRank = (int)(m_rankFrom + (m_rankTo - m_rankFrom) * k);
        if (m_curRank != m_rankTo) return;
        m_enableScroll = false;
        EndArrow();
        SetRankValue(m_rankTo);
    }

    /// <summary>Stops the bob, puts the arrow back at the height it bobs from and hides it.</summary>
    private void EndArrow()
    {
        if (m_arrowTween?.positionRange is not { } range) return;
        m_arrowTween.Enabled = false;
        var t = m_arrowTween.Transform;
        t.LocalPosition = t.LocalPosition with { Y = range.From.Y };
        m_arrowTween.SceneObject.SetActive(false);
    }
}
