/*
 * Counts the cucumber slices on the eyes and turns that count into the stages of the mask
 * treatment. Start hooks each slice's callbacks to AddCucumber and RemoveCucumber; once two are
 * on, CheckFaceFinished can send the shelf out and bring in the tray, whose Show callback arms the
 * slices for removal. The last slice off runs ShowNozzel and hands dragging and the open eyes back
 * through SpaData. m_Cucumbercount, m_finisehd and m_Tray carry the state between these callbacks.
 */
using Gymnast.Engine;
using Gymnast.GameFramework;

namespace Gymnast.Salon;

/// <summary>
/// The face-mask shelf's stage: with the cream on and both cucumbers on the eyes, the tray comes in and the cucumbers
/// ask to be taken off; once both are in the tray the water nozzle slides in.
/// </summary>
public class SpaMaskControl : Behaviour
{
#pragma warning disable IDE1006
    public SceneObject? m_CucumberParent, m_MaskParent;
    public Func<SceneObject>? trayTemplate;
    public SpaTrayView? m_Tray;
    public SpaPlantControl? m_PlantControl;
    public readonly List<SpaPasteButton> m_Cucumbers = new();
    public int m_Cucumbercount;
    public bool m_finisehd;
#pragma warning restore IDE1006

    protected override void Start()
    {
        m_PlantControl = SceneObject.GetComponentInParent<SpaPlantControl>();
        m_Cucumbers.Clear();
        m_Cucumbers.AddRange(SceneObject.GetComponentsInChildren<SpaPasteButton>(includeInactive: true));
        foreach (var cucumber in m_Cucumbers)
        {
            cucumber.onPasteFinished = _ => AddCucumber();
            cucumber.onRemoveFinished = _ => RemoveCucumber();
        }
    }

    public void AddCucumber()
    {
        m_Cucumbercount++;
        CheckFaceFinished();
    }

    public void RemoveCucumber()
    {
        m_Cucumbercount--;
        // Going from 2 to 1 returns here; the step from 1 to 0 goes on to reset the flags that
        // SpaPasteButton.OnPointerDown switched.
        if (!IsCucumberRemoveFinished()) return;
        ShowNozzel();
        SpaData.Instance.isPasteMask = false;
        SpaData.Instance.canDrag = true;
        SpaData.CharacterControl?.SetEyeOpenEnable(true);
    }

    public bool IsCucumberAddFinished() => m_Cucumbercount > 1;

    public bool IsCucumberRemoveFinished() => m_Cucumbercount < 1;

    /// <summary>Brings the tray in once the cream covers its points and both cucumbers are on; once per shelf.</summary>
    public void CheckFaceFinished()
    {
        if (!SpaData.Instance.IsCleaserFinished || !IsCucumberAddFinished() || m_finisehd) return;
        m_finisehd = true;
        Core.CoreLogger.LogNotice(nameof(SpaMaskControl), "the mask is on: cream over every point and a cucumber on each eye");
        m_PlantControl?.Hide();
        var parent = m_PlantControl?.Transform.Parent;
        if (trayTemplate is null || parent is null) return;
        var tray = trayTemplate();
        tray.Transform.SetParent(parent, false);
        // Paste has already moved the slices under this same parent, so this puts the tray ahead
        // of them in the child order.
        tray.Transform.SetAsFirstSibling();
        m_Tray = tray.GetComponent<SpaTrayView>();
        m_Tray?.Show(() =>
        {
            // Slice i gets tray slot i, in the order Start collected them; until this callback
            // runs they stay frozen.
            for (int i = 0; i < m_Cucumbers.Count; i++) m_Cucumbers[i].PrepareRemove(m_Tray.GetIconPosTrans(i));
        });
    }

    public void ShowNozzel()
    {
        if (m_Tray is { } tray)
        {
            // Cleared first, so OnDestroy no longer sees a tray that its own Hide callback will
            // destroy.
            m_Tray = null;
            tray.Hide(() => Destroy(tray.SceneObject));
        }
        m_PlantControl?.nozzle?.Show();
    }

    public void HideMask()
    {
        if (m_MaskParent is null) return;
        m_MaskParent.SetActive(false);
        var p = m_MaskParent.Transform.LocalPosition;
        m_MaskParent.Transform.LocalPosition = p with { X = 0 };
    }

    public void HideCucumber() => m_CucumberParent?.SetActive(false);

    protected override void OnDestroy()
    {
        if (m_Tray is not null) Destroy(m_Tray.SceneObject);
        // Pasted slices sit under the shelf's parent, outside this object, so they would outlive
        // it without this loop.
        foreach (var cucumber in m_Cucumbers)
            if (IsAlive(cucumber)) Destroy(cucumber.SceneObject);
        base.OnDestroy();
    }
}
