using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using Gymnast.Tweening;

namespace Gymnast.Salon;

/// <summary>
/// One washing spot on her head: it foams under the shampoo, is rinsed by the shower and dried by the drier, each
/// after enough contact time built up over the tool's drag moves.
/// </summary>
public class HairsalonWaterItem : GameView
{
    public const float showPaoNeedTime = 0.3f;

    /// <summary>How much a spot's foam shows before it is foamed: a hint of where the shampoo still has to go.</summary>
    public const float FoamHintAlpha = 0.35f;

    /// <summary>How much a spot's water shows once rinsed, until the drier takes it.</summary>
    public const float WaterAlpha = 0.9f;
    public const float clearPaoNeedTime = 0.3f;
    public const string DropTemplate = "hair/drop_water";

#pragma warning disable IDE1006
    public RectTransform? rect;
    public Image? m_pao;
    public Image? m_water;
    /// <summary>The part of the 3D water this spot stands for, 1 to 10.</summary>
    public int index;
    public bool hasShowPao, hasShowWater, hasClearWater;
    public float showPaotime, clearPaotime, clearWatertime;
    public float clearWaterNeedTime = 0.8f;
    public bool waterInShake;
    public TweenHandle? m_Action;
    public int m_ShampooId;
#pragma warning restore IDE1006

    protected override void Awake()
    {
        base.Awake();
        rect ??= SceneObject.RectTransform;
    }

    /// <summary>
    /// Whether the tool's trigger is over the spot: within <paramref name="x"/> units to either side and within
    /// <paramref name="y"/> above or below. (Testing one side only let a bottle far below the spot foam it.)
    /// </summary>
    public bool IsInRect(Vector3 trigger, float x, float y)
    {
        var p = Transform.Position;
        float unit = UnitPixels;
        return MathF.Abs(p.X - trigger.X) < x * unit && MathF.Abs(p.Y - trigger.Y) < y * unit;
    }

    /// <summary>The screen's pixels in one unit of the tools' reach: a tenth of the screen's height.</summary>
    public static float UnitPixels => Math.Max(1, Screen.Height) / 10f;

    public void SetShampooID(int id)
    {
        if (id == m_ShampooId) return;
        m_ShampooId = id;
        if (id is >= 1 and <= 3 && m_pao is not null) ZuvoSprite.SetSprite(m_pao, string.Format("water/foam_{0:D3}", id), false);
    }

    /// <summary>One shampoo move: true when this move made the foam show.</summary>
    public bool ShowPaoHit(Vector3 trigger, int shampooId, Action? shown)
    {
        if (hasShowPao || !IsInRect(trigger, 0.3f, 0.3f)) return false;
        SetShampooID(shampooId);
        showPaotime += Time.DeltaTime;
        if (showPaotime < showPaoNeedTime) return false;
        hasShowPao = true;
        if (rect is not null)
        {
            rect.LocalScale = Vector3.Zero;
            Tween.Scale(rect.SceneObject, Vector3.One, 1f).SetEase(EaseType.easeOutBack);
        }
        if (m_pao is not null)
        {
            m_pao.SceneObject.SetActive(true);
            Tween.Alpha(m_pao, 1f, 1f).SetOnComplete(shown);
        }
        else shown?.Invoke();
        return true;
    }

    /// <summary>One shower move: rinses the foam off after enough contact, leaving the spot wet.</summary>
    public void ClearPaoHit(Vector3 trigger, Action? rinsed)
    {
        if (hasShowWater || !IsInRect(trigger, 1f, 1f)) return;
        clearPaotime += Time.DeltaTime;
        if (clearPaotime < clearPaoNeedTime) return;
        hasShowWater = true;
        if (m_pao is not null) Tween.Alpha(m_pao, 0f, 1f);
        if (m_water is null)
        {
            rinsed?.Invoke();
            return;
        }
        // The water shows where the drier still has to go.
        m_water.Color = m_water.Color with { A = 0 };
        m_water.SceneObject.SetActive(true);
        Tween.Alpha(m_water, WaterAlpha, 1f).SetOnComplete(() =>
        {
            m_pao?.SceneObject.SetActive(false);
            rinsed?.Invoke();
        });
    }

    /// <summary>One drier move: shakes the water while over it and dries it after enough contact; the out index names the 3D water part to fade.</summary>
    public void ClearWaterHit(Vector3 trigger, Action? dried, out int outIndex)
    {
        outIndex = -1;
        if (hasClearWater) return;
        if (!IsInRect(trigger, 1f, 1f))
        {
            if (waterInShake) StopWaterShake();
            return;
        }
        clearWatertime += Time.DeltaTime;
        if (!waterInShake && m_water is not null)
        {
            waterInShake = true;
            m_Action = Tween.MoveLocalX(m_water.SceneObject, 24f, 0.5f).SetLoopPingPong();
        }
        if (clearWatertime < clearWaterNeedTime) return;
        hasClearWater = true;
        outIndex = index;
        if (m_water is null)
        {
            dried?.Invoke();
            return;
        }
        var water = m_water;
        Tween.Alpha(water, 0f, 1f).SetOnComplete(() =>
        {
            Tween.Cancel(water.SceneObject);
            water.SceneObject.SetActive(false);
            waterInShake = false;
            m_Action = null;
            dried?.Invoke();
        });
    }

    public void StopWaterShake()
    {
        if (m_Action is not null && m_water is not null) Tween.Cancel(m_water.SceneObject, m_Action.Id);
        m_Action = null;
        waterInShake = false;
    }

    /// <summary>Hangs a drop under the water image, falling every 1.5 to 3 s.</summary>
    public void AddDropWater()
    {
        if (m_water is null) return;
        var drop = ZuvoLoad.Instantiate(DropTemplate, m_water.Transform, ZuvoLoad.TransStayOption.Local);
        if (drop?.GetComponent<HairSalonDropWaterControl>() is { } control) control.hzTime = RandomSource.Range(1.5f, 3f);
    }
}
