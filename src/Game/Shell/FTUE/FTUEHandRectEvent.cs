using System.Collections;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.GameFramework;

namespace Gymnast.Shell;

/// <summary>
/// Points the hand at a map control through a rectangular hole, optionally after a delay under an almost clear
/// mask and with a (looping) sound, and waits until the player taps it (<see cref="EndRunning"/>). While it runs the
/// map's back key follows the same control.
/// </summary>
public sealed class FTUEHandRectEvent : FTUEEvent
{
    public static DFTUEHandRectGuideAction? GuideHandToButton { get; set; }
    public static Action<string, bool>? HideGuideHandToButton { get; set; }
    public static Action? SetHandTips { get; set; }
    public static Action? ResetHandTips { get; set; }

#pragma warning disable IDE1006
    public static bool m_running;
    public string m_guideHandButtonPath = "";
    public Vector2 m_offset;
    public Vector4 m_rect;
    public string m_audioName = "";
    public float m_delay;
    public bool m_loop;
    public string m_buttonName = "";
    public ZuvoSceneID m_sceneID;
#pragma warning restore IDE1006

    public FTUEHandRectEvent() => m_eventType = EFTUEEventType.HandRectEvent;

    /// <summary>Ends the running hand event of this kind at its next frame.</summary>
    public static void EndRunning() => m_running = false;

    public override void InitEvent(object?[]? args)
    {
        if (args is null || args.Length == 0) return;
        m_guideHandButtonPath = Text(args, 0);
        m_offset = Arg(args, 1, m_offset);
        m_rect = Arg(args, 2, m_rect);
        m_audioName = Text(args, 3);
        m_delay = Number(args, 4, 0f);
        m_loop = Arg(args, 5, false);
        m_buttonName = Text(args, 6);
        m_sceneID = Arg(args, 7, ZuvoSceneID.None);
    }

    public override bool IsRunning() => m_running;

    public override IEnumerator DoEvent()
    {
        if (ZuvoRoot.TryGetInstance<GameRecordStateModel>() is { } record)
        {
            record.RecordFTUEButtonName = m_buttonName;
            record.RecordFtueSceneID = m_sceneID;
        }
        GuideHandToButton?.Invoke(m_guideHandButtonPath, Vector2.Zero, Vector4.Zero);
        if (m_delay > 0)
        {
            SetHandTips?.Invoke();
            yield return new WaitForSeconds(m_delay);
            ResetHandTips?.Invoke();
        }
        if (GuideHandToButton is not { } guide)
        {
            DoEndAction();
            yield break;
        }
        if (!string.IsNullOrEmpty(m_audioName)) ZuvoAudio.PlaySound(m_audioName, m_loop);
        m_running = true;
        bool wasActive = guide(m_guideHandButtonPath, m_offset, m_rect);
        while (m_running) yield return null;
        if (!string.IsNullOrEmpty(m_audioName)) ZuvoAudio.StopSound(m_audioName);
        HideGuideHandToButton?.Invoke(m_guideHandButtonPath, wasActive);
        DoEndAction();
    }

    internal static void ResetStatics()
    {
        GuideHandToButton = null;
        HideGuideHandToButton = null;
        SetHandTips = null;
        ResetHandTips = null;
        m_running = false;
    }
}
