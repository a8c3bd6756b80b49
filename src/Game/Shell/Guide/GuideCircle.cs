/*
 * Runs an endless pulse while the component is enabled. Enabling starts one routine, and each of
 * its passes scales the object from StartScale to EndScale while fading its image, then waits
 * m_delaytime. Disabling stops that routine, clears the field so the next enable can start a new
 * one, and restores the start scale.
 */
using System.Collections;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;

namespace Gymnast.Shell;

/// <summary>A circle that grows and fades out over and over, in real time (so also while the game is paused).</summary>
public class GuideCircle : Behaviour
{
#pragma warning disable IDE1006
    public Vector3 StartScale = Vector3.One;
    public Vector3 EndScale = Vector3.One;
    public float m_time = 0.5f;
    public float m_delaytime;
    public Color m_StartColor = Color.White;
    public Color m_EndAlpha = new(1, 1, 1, 0);
#pragma warning restore IDE1006

    private Routine? _play;

    protected override void OnEnable()
    {
        if (_play is null) _play = StartRoutine(Play());
    }

    protected override void OnDisable()
    {
        StopRoutine(_play);
        _play = null;
        Transform.LocalScale = StartScale;
    }

    private IEnumerator Play()
    {
        var image = GetComponent<Image>();
        while (true)
        {
            Transform.LocalScale = StartScale;
            if (image is not null) image.Color = m_StartColor;
            for (float elapsed = 0; ;)
            {
                // Clamping to m_time makes the last step land exactly on k = 1.
                elapsed = MathF.Min(elapsed + Time.UnscaledDeltaTime, m_time);
                float k = m_time > 0 ? elapsed / m_time : 1f;
                Transform.LocalScale = Vector3.Lerp(StartScale, EndScale, k);
                // Blends alpha only, over white: from 1 to 0, k = 0.25 gives 0.75.
                if (image is not null) image.Color = new Color(1, 1, 1, m_EndAlpha.A + (1 - k) * (m_StartColor.A - m_EndAlpha.A));
                if (elapsed >= m_time) break;
                yield return new WaitForEndOfFrame();
            }
            yield return new WaitForSecondsRealtime(m_delaytime);
        }
    }
}
