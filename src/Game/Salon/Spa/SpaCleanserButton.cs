using System.Numerics;
using Gymnast.Character;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;

namespace Gymnast.Salon;

/// <summary>
/// The cream tool of the mask (and the cleanser): it spreads cream on the detail layer; covering all eight cream
/// points takes the treatment's dirt away. The water washes the cream off afterwards.
/// </summary>
public class SpaCleanserButton : SpaDragButton
{
    public const string Sound = "sound_effect/spa_01_cleanser";

#pragma warning disable IDE1006
    public SpaCategory m_category = SpaCategory.Mask;
    public Texture2D? brushMask;
    public Texture2D? canvasMask;
    public Transform? iconImage;
    public SceneObject? m_Shadow;

    public ZuvoMakeupPattern? m_Patten;
    public SpaMaskControl? m_MaskControl;
    public ZuvoMakeupPaintKit? m_MakeupKit;
    public bool m_finisehd;
    public bool m_InPlaySound;
#pragma warning restore IDE1006

    /// <summary>Rows of the cream's picture spread over the face's texture per frame, ahead of the first stroke.</summary>
    public const int PatternRowsPerFrame = 32;

    protected override void Start()
    {
        base.Start();
        m_Patten = new ZuvoMakeupPattern(canvasMask, ZuvoMakeupPattern.FillMode.CanvasArea);
        // The cream's picture is spread over her face's detail texture while the tool waits on the shelf.
        StartRoutine(m_Patten.SpreadOverInSteps(SpaCharacterControl.DetailSize, SpaCharacterControl.DetailSize, PatternRowsPerFrame));
        m_MaskControl = SceneObject.GetComponentInParent<SpaMaskControl>();
    }

    public override void OnButtonPress(bool press)
    {
        base.OnButtonPress(press);
        if (!press || m_InDrag) return;
        m_MakeupKit = Character?.DetailPaintKit;
        if (m_MakeupKit is { } kit)
        {
            kit.SetCurrentCanvasLayer(m_category.GetPaintLayer());
            kit.IsEraseMode = false;
            if (kit.CurrentBrush is { } brush)
            {
                brush.Size = new Vector2(((brushMask?.Width ?? 64) + 1) / 2);
                brush.SpaceFinely();
            }
            kit.CurrentPattern = m_Patten;
        }
        Character?.FaceToCamera();
    }

    public override void OnZVDragStart(PointerEventData? eventData)
    {
        base.OnZVDragStart(eventData);
        if (iconImage is not null) iconImage.LocalEulerAngles = Vector3.Zero;
        m_Shadow?.SetActive(false);
        Character?.SetEyeOpenEnable(false);
        Data.canDrag = false;
        m_finisehd = Data.IsCleaserFinished;
    }

    public override void OnZVDragMove(PointerEventData? eventData)
    {
        base.OnZVDragMove(eventData);
        if (PaintHit() is not { } uv)
        {
            m_MakeupKit?.PaintEnd();
            StopSound();
            return;
        }
        m_MakeupKit?.Paint(uv.X, uv.Y);
        CheckPoint(uv);
        if (!m_InPlaySound)
        {
            m_InPlaySound = true;
            ZuvoAudio.PlayOnTarget(SceneObject, Sound, true);
        }
    }

    /// <summary>Covers the first cream point within reach; the last one takes the treatment's dirt away.</summary>
    public void CheckPoint(Vector2 uv)
    {
        if (m_finisehd || !SpaData.RemoveNear(Data.m_PaintPosList, uv, SpaData.CreamReach) || !Data.IsCleaserFinished) return;
        m_finisehd = true;
        Character?.PlayFaceEffect();
        Character?.EraseTextures(m_category);
    }

    public override void OnZVDragEnd(PointerEventData? eventData)
    {
        base.OnZVDragEnd(eventData);
        StopSound();
        m_MakeupKit?.PaintEnd();
        m_Shadow?.SetActive(true);
        if (iconImage is not null) iconImage.LocalEulerAngles = Vector3.Zero;
        if (m_category == SpaCategory.Mask)
        {
            if (!Data.InCucumberState) Character?.SetEyeOpenEnable(true);
            m_MaskControl?.CheckFaceFinished();
        }
        else
        {
            Character?.SetEyeOpenEnable(true);
            if (Data.IsCleaserFinished)
            {
                m_PlantControl?.Hide();
                m_PlantControl?.nozzle?.Show();
            }
        }
        if (!Data.isPasteMask) Data.canDrag = true;
    }

    private void StopSound()
    {
        if (!m_InPlaySound) return;
        m_InPlaySound = false;
        ZuvoAudio.StopOnTarget(SceneObject);
    }
}
