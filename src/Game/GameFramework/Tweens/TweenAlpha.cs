/*
 * Repeats a one-way colour fade through a routine that the base class starts on activation and
 * stops on deactivation. Play handles the timing, while Fade jumps back to the start colour and
 * launches the tween.
 */
using System.Collections;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Tweening;

namespace Gymnast.GameFramework;

/// <summary>A hint fade that repeats while its object is active: from a start colour to a faded one, rest, again.</summary>
public class TweenAlpha : RepeatingHintTween
{
#pragma warning disable IDE1006
    public Color m_StartColor = Color.White;
    /// <summary>
    /// A full target colour, not just an alpha: a red start colour also drifts towards white while
    /// it fades to the default.
    /// </summary>
    public Color m_EndAlpha = new(1, 1, 1, 0);
    public float m_time = 0.5f;
    public float m_delaytime;
#pragma warning restore IDE1006

    protected override void OnEnable()
    {
        EngineConsole.Log("TweenAlpha: playing on " + SceneObject.Name);
        base.OnEnable();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ZVAction.Stop(SceneObject);
    }

    public override IEnumerator Play()
    {
        ZVAction.Stop(SceneObject);
        yield return new WaitForSeconds(m_delaytime);
        Fade();
        yield return new WaitForSeconds(m_time);
        // Each cycle lasts twice m_time; the delay applies once per activation. With 0.5 and no
        // delay, fades start at 0, 1 and 2 seconds.
        while (true)
        {
            yield return new WaitForSeconds(m_time);
            Fade();
            yield return new WaitForSeconds(m_time);
        }
    }

    private void Fade()
    {
        if (GetComponent<Image>() is { } image)
        {
            image.Color = m_StartColor;
            Tween.Color(image, m_EndAlpha, m_time).SetEase(EaseType.linear);
        }
        ZVTool.SetColor(SceneObject, m_StartColor);
        if (GetComponent<MeshRenderer>() is not null) ZVAction.Color(SceneObject, m_EndAlpha, m_time, EaseType.linear);
    }
}
