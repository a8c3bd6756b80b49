using System.Collections;
using System.Numerics;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using Gymnast.Tweening;

namespace Gymnast.Salon;

/// <summary>
/// The tool shelf beside the face: on each new treatment it slides out, takes the treatment's shelf template and
/// slides back in. Moves run one at a time.
/// </summary>
public class SpaPlantControl : GameView
{
#pragma warning disable IDE1006
    [Inject] public SpaCategorySignal? m_CategorySignal { get; set; }

    public Vector3 m_ShowOffset;
    public SceneObject? m_mask;
    public GameSpaNozzleItemView? nozzle;

    public Vector3 m_HidePos, m_ShowPos;
    public float m_ShowDistance;
    public SpaCategory m_CurCategory = SpaCategory.None;
    public SceneObject? m_Plant;
    public bool m_IsMoving;
#pragma warning restore IDE1006

    private Routine? switching;

    /// <summary>True while no switch or move is running.</summary>
    public bool IsSettled => switching is null && !m_IsMoving;

    public override void OnRegister()
    {
        m_CategorySignal ??= ZuvoRoot.TryGetInstance<SpaCategorySignal>();
        base.OnRegister();
    }

    protected override void Awake()
    {
        base.Awake();
        m_HidePos = Transform.LocalPosition;
        m_ShowPos = m_HidePos + m_ShowOffset;
        m_ShowDistance = m_ShowOffset.Length();
    }

    public override void AddListeners()
    {
        base.AddListeners();
        m_CategorySignal?.AddListener(OnCategoryClick);
    }

    public override void RemoveListeners()
    {
        m_CategorySignal?.RemoveListener(OnCategoryClick);
        base.RemoveListeners();
    }

    public void OnCategoryClick(SpaCategory category)
    {
        if (category == m_CurCategory) return;
        m_CurCategory = category;
        if (switching is not null) StopRoutine(switching);
        switching = StartRoutine(SwitchPlant(category.GetPlantName()));
    }

    public void Hide()
    {
        m_mask?.SetActive(true);
        StartRoutine(MoveTo(m_HidePos));
    }

    public IEnumerator SwitchPlant(string path)
    {
        while (m_IsMoving) yield return null;
        m_mask?.SetActive(true);
        yield return MoveTo(m_HidePos);
        if (m_Plant is not null) Destroy(m_Plant);
        m_Plant = null;
        if (!string.IsNullOrEmpty(path))
        {
            m_Plant = ZuvoLoad.Instantiate(path, Transform, ZuvoLoad.TransStayOption.Non);
            yield return MoveTo(m_ShowPos);
        }
        m_mask?.SetActive(false);
        switching = null;
    }

    public IEnumerator MoveTo(Vector3 target)
    {
        while (m_IsMoving) yield return null;
        m_IsMoving = true;
        bool arrived = false;
        try
        {
            float seconds = m_ShowDistance > 0 ? Vector3.Distance(Transform.LocalPosition, target) * 0.3f / m_ShowDistance : 0f;
            if (seconds > 0)
            {
                ZVAction.MoveLocal(SceneObject, target, seconds, EaseType.easeOutQuad);
                yield return new WaitForSeconds(seconds);
            }
            Transform.LocalPosition = target;
            arrived = true;
        }
        finally
        {
            // A switch stopped inside its move (a second quick choice) leaves the shelf free for the next move,
            // which starts from wherever this one left it.
            if (!arrived) ZVAction.Stop(SceneObject);
            m_IsMoving = false;
        }
    }

    protected override void OnDisable()
    {
        // A switch stopped half-way must not leave the shelf marked as moving.
        m_IsMoving = false;
        switching = null;
        base.OnDisable();
    }
}
