/*
 * Drives the nose-strip stage from callbacks that Start places on each strip. The first drop calls
 * HidePlant, which sends the shelf out and ends the hint. OnMoveEnd then runs when the strip lands
 * on the nose, to bring the tray and start the removal prompt, and again when it lands in the
 * tray, to send the tray away and dispatch the strip's signal. m_Tray links those two calls.
 */
using System.Collections;
using Gymnast.Engine;

namespace Gymnast.Salon;

/// <summary>The nose-strip shelf's stage: a blinking hint, the strip on the nose, the tray, and the strip off into it.</summary>
public class SpaNosestripControl : Behaviour
{
#pragma warning disable IDE1006
    public SceneObject? m_Guide;
    public readonly List<SpaNosestripButton> buttons = new();
    public SpaPlantControl? m_PlantControl;
    public Func<SceneObject>? trayTemplate;
    public SpaTrayView? m_Tray;
#pragma warning restore IDE1006

    private Routine? guide;

    protected override void Start()
    {
        buttons.Clear();
        buttons.AddRange(SceneObject.GetComponentsInChildren<SpaNosestripButton>(includeInactive: true));
        foreach (var strip in buttons)
        {
            strip.OnDragEnd = HidePlant;
            strip.OnMoveEnd = OnMoveEnd;
        }
        m_PlantControl = SceneObject.GetComponentInParent<SpaPlantControl>();
        guide = StartRoutine(ShowGuide());
    }

    public IEnumerator ShowGuide()
    {
        var blink = new WaitForSeconds(0.5f); // one for the whole hint: it blinks until the strip is taken
        while (true)
        {
            if (m_Guide is not null) m_Guide.SetActive(!m_Guide.ActiveSelf);
            yield return blink;
        }
    }

    public void StopsGuide()
    {
        if (guide is not null) StopRoutine(guide);
        guide = null;
        // The blink may stop while the hint is visible, so it is hidden explicitly.
        m_Guide?.SetActive(false);
    }

    public void HidePlant()
    {
        m_PlantControl?.Hide();
        StopsGuide();
    }

    public void OnMoveEnd(SpaNosestripButton strip, bool onFace)
    {
        if (onFace)
        {
            var parent = m_PlantControl?.Transform.Parent;
            if (trayTemplate is not null && parent is not null)
            {
                var tray = trayTemplate();
                tray.Transform.SetParent(parent, false);
                m_Tray = tray.GetComponent<SpaTrayView>();
                m_Tray?.Show(null);
            }
            // Show gets no callback, so the strip's wait starts without waiting for the tray; with
            // no tray the slot is null.
            strip.PrepareRemove(m_Tray?.GetIconPosTrans(0));
        }
        else if (m_Tray is { } leaving)
        {
            // The signal waits until the tray has left; without a tray it goes out at once.
            leaving.Hide(() => strip.m_NextSingal?.Dispatch(SpaCategory.Nosestrip));
        }
        else strip.m_NextSingal?.Dispatch(SpaCategory.Nosestrip);
        SpaData.CharacterControl?.EraseTextures(SpaCategory.Nosestrip);
    }

    protected override void OnDestroy()
    {
        if (m_Tray is not null) Destroy(m_Tray.SceneObject);
        // PasteOn moves strips out from under this object, so destroying it alone would leave them
        // behind.
        foreach (var strip in buttons)
            if (IsAlive(strip)) Destroy(strip.SceneObject);
        base.OnDestroy();
    }
}
