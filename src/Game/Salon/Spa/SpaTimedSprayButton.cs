using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;

namespace Gymnast.Salon;

/// <summary>
/// A tool that sprays while held and fills its progress bar over 2.5 s; the steamer counts only while its spray
/// point is on the face, the perfume all the time. A release before the bar is full starts it over next time.
/// </summary>
public abstract class SpaTimedSprayButton : SpaDragButton
{
    /// <summary>Fill per second: full after 2.5 s.</summary>
    public const float FillRate = 0.4f;

#pragma warning disable IDE1006
    public SpaCategory m_category;
    public SceneObject? m_Shadow;
    public Image? m_Progress;
    public Transform? m_ParticlePos;
    public float m_Amount;
#pragma warning restore IDE1006

    protected abstract string Sound { get; }

    /// <summary>Whether this frame's spraying counts.</summary>
    protected abstract bool Counts { get; }

    protected System.Numerics.Vector3 SprayPoint => ZVTool.GetUIToScreenPos((m_ParticlePos ?? m_IconPos ?? Transform).Position);

    public override void OnZVDragStart(PointerEventData? eventData)
    {
        if (!isCanDrag) return;
        base.OnZVDragStart(eventData);
        TakeTool(m_Shadow);
        m_Amount = 0;
        ShowProgress(true);
        ZuvoAudio.PlayOnTarget(SceneObject, Sound, true);
    }

    protected override void Update()
    {
        base.Update();
        if (!m_InDrag || !isCanDrag) return;
        Spray();
        if (m_Amount >= 1 || !Counts) return;
        m_Amount = MathF.Min(1, m_Amount + Time.DeltaTime * FillRate);
        if (m_Progress is not null) m_Progress.FillAmount = m_Amount;
        if (m_Amount >= 1) OnFull();
    }

    /// <summary>Places the spray at the tool's spray point.</summary>
    protected abstract void Spray();

    protected abstract void OnFull();

    private void ShowProgress(bool show)
    {
        if (m_Progress is null) return;
        m_Progress.FillAmount = 0;
        m_Progress.SceneObject.SetActive(show);
    }

    public override void OnZVDragEnd(PointerEventData? eventData)
    {
        if (!isCanDrag) return;
        base.OnZVDragEnd(eventData);
        PutToolBack(m_Shadow);
        ShowProgress(false);
        StopSpray();
        if (m_Amount >= 1) Done();
        ZuvoAudio.StopOnTarget(SceneObject);
    }

    protected abstract void StopSpray();

    protected virtual void Done() => Finish(m_category);
}
