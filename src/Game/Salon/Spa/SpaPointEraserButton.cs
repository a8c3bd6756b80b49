using System.Numerics;
using Gymnast.Character;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;

namespace Gymnast.Salon;

/// <summary>
/// A tool that rubs a dirt layer away where it passes and counts the treatment's points it reaches; when all are
/// reached the whole layer goes. The eye-bag tool and the concealer are two of these.
/// </summary>
public abstract class SpaPointEraserButton : SpaDragButton
{
#pragma warning disable IDE1006
    public SpaCategory m_category;
    public SceneObject? m_Shadow;
    public ZuvoMakeupPaintKit? m_MainMakeupKit;
    public bool m_Finished;
#pragma warning restore IDE1006

    /// <summary>The treatment's points and which are done.</summary>
    protected abstract SpaItemData Points { get; }

    /// <summary>Squared distance within which a point is reached.</summary>
    protected abstract float Reach { get; }

    protected abstract string Sound { get; }

    protected override void Start()
    {
        base.Start();
        Points.Clear();
        m_MainMakeupKit = Character?.MainPaintKit;
    }

    public override void OnZVDragStart(PointerEventData? eventData)
    {
        if (!isCanDrag) return;
        base.OnZVDragStart(eventData);
        TakeTool(m_Shadow);
        m_MainMakeupKit ??= Character?.MainPaintKit;
        ZuvoAudio.PlayOnTarget(SceneObject, Sound, true);
    }

    public override void OnZVDragMove(PointerEventData? eventData)
    {
        if (!isCanDrag) return;
        base.OnZVDragMove(eventData);
        if (m_Finished) return;
        if (PaintHit() is not { } uv)
        {
            m_MainMakeupKit?.PaintEnd();
            OnMiss();
            return;
        }
        Rub(uv);
        OnHit();
    }

    /// <summary>One erasing dab at (u, v), then the point count; true when the treatment became done.</summary>
    public bool Rub(Vector2 uv)
    {
        if (m_Finished || Points.IsAllFinished()) return false;
        if (m_MainMakeupKit is { } kit)
        {
            kit.SetCurrentCanvasLayer(m_category.GetPaintLayer());
            kit.Paint(uv.X, uv.Y);
        }
        if (Points.MarkNear(uv, Reach)) OnPointDone();
        if (!Points.IsAllFinished()) return false;
        m_Finished = true;
        Character?.EraseTextures(m_category);
        Character?.PlayFaceEffect();
        return true;
    }

    protected virtual void OnPointDone() { }

    protected virtual void OnHit() { }

    protected virtual void OnMiss() { }

    public override void OnZVDragEnd(PointerEventData? eventData)
    {
        if (!isCanDrag) return;
        base.OnZVDragEnd(eventData);
        PutToolBack(m_Shadow);
        m_MainMakeupKit?.PaintEnd();
        if (m_Finished) Finish(m_category);
        ZuvoAudio.StopOnTarget(SceneObject);
    }
}
