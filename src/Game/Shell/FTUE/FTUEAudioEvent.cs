/*
 * Waits out the delay, starts the sound and reports the end at once, so the step is not held until
 * the sound finishes, even when it loops.
 */
using System.Collections;
using Gymnast.Engine;
using Gymnast.GameFramework;

namespace Gymnast.Shell;

/// <summary>Plays a sound after a delay.</summary>
public sealed class FTUEAudioEvent : FTUEEvent
{
#pragma warning disable IDE1006
    public string m_audioName = "";
    public float m_delayTime;
    public bool m_loop;
#pragma warning restore IDE1006

    public FTUEAudioEvent() => m_eventType = EFTUEEventType.AudioEvent;

    public override void InitEvent(object?[]? args)
    {
        if (args is null) return;
        m_audioName = Text(args, 0);
        m_delayTime = Number(args, 1, 0f);
        m_loop = Arg(args, 2, false);
    }

    public override IEnumerator DoEvent()
    {
        yield return new WaitForSeconds(m_delayTime);
        // An empty name plays nothing, but the end is still reported below.
        if (!string.IsNullOrEmpty(m_audioName)) ZuvoAudio.PlaySound(m_audioName, m_loop);
        DoEndAction();
    }
}
