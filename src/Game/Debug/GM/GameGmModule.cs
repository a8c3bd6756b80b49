using Gymnast.Engine;
using Gymnast.Shell;
using Gymnast.GameFramework;
using Gymnast.Util.Settings;

namespace Gymnast.Debugging;

/// <summary>
/// The GM window of debug builds: game speed, the first-time-flow switches, completing the scene and filling the
/// stars. A speed chosen here is applied at the next physics step and remembered in the setting "Speed".
/// </summary>
public class GameGmModule : ZuvoModuleBase
{
    public const string SpeedKey = "Speed";
    public const string SkipFTUEKey = "SkipFTUE";

#pragma warning disable IDE1006
    public Rect m_rect = new(40, 100, 500, 350);
    public bool m_showWindow;
    public readonly List<float> m_arrList = [1f, 2f, 3f, 4f];
    public int m_index;
    public float m_changeSpeed = 1f;
    public bool m_change;
    public bool m_toggleSkipFTUE;
#pragma warning restore IDE1006

    private GmWindow? _window;

    /// <summary>Raised when a shown value changed, so the window redraws it.</summary>
    public event Action? Changed;

    protected override void Start()
    {
        m_changeSpeed = 1f;
        if (!ZuvoDebugSettingsData.Instance.IsDebugStoreMode)
        {
            Destroy(SceneObject);
            return;
        }
        base.Start();
        m_toggleSkipFTUE = OVPlayerPrefs.GetValue(SkipFTUEKey, 0) == 1;
        m_index = Math.Clamp(OVPlayerPrefs.GetValue(SpeedKey, 0), 0, m_arrList.Count - 1);
        m_changeSpeed = m_arrList[m_index];
        m_change = false;
        _window ??= GmWindow.Build(this);
    }

    protected override void FixedUpdate()
    {
        if (!m_change) return;
        Time.TimeScale = m_changeSpeed;
        m_change = false;
    }

    public void ToggleWindow()
    {
        m_showWindow = !m_showWindow;
        Changed?.Invoke();
    }

    /// <summary>"大": the next speed, after the last the first.</summary>
    public void SpeedUp() => SelectSpeed((m_index + 1) % m_arrList.Count);

    /// <summary>"小": the previous speed, before the first the last.</summary>
    public void SpeedDown() => SelectSpeed((m_index + m_arrList.Count - 1) % m_arrList.Count);

    private void SelectSpeed(int index)
    {
        m_index = index;
        m_changeSpeed = m_arrList[index];
        OVPlayerPrefs.SetValue(SpeedKey, index);
        m_change = true;
        Changed?.Invoke();
    }

    /// <summary>The "Skip FTUE" toggle: stored for the next start and announced to the views that show progress.</summary>
    public void SetSkipFTUE(bool skip)
    {
        if (skip == m_toggleSkipFTUE) return;
        m_toggleSkipFTUE = skip;
        ZuvoRoot.TryGetInstance<Shell.FTUEControl>()?.SetSkipFTUE(skip);
        ZuvoRoot.TryGetInstance<GMPushSignal>()?.Dispatch();
        OVPlayerPrefs.SetValue(SkipFTUEKey, skip ? 1 : 0);
        Changed?.Invoke();
    }

    /// <summary>Sets the first-time flow back to its first story, event and step; each setter saves the record.</summary>
    public void ResetFTUE()
    {
        if (ZuvoRoot.TryGetInstance<GameRecordStateModel>() is not { } record) return;
        record.CurStoryID = 0;
        record.CurStepID = 0;
        record.CurEventID = 0;
    }

    /// <summary>Fills the stars to their maximum and tells the views.</summary>
    public void FullStar()
    {
        if (ZuvoRoot.TryGetInstance<GameRecordStateModel>() is not { } record) return;
        record.currentStar = record.maxStar;
        ZuvoRoot.TryGetInstance<GMPushSignal>()?.Dispatch();
    }

    /// <summary>Adds a star and lets the current scene finish: the gym and the cover shoot stop through the GM signal, other scenes through the star-complete signal.</summary>
    public void CompleteScene()
    {
        if (ZuvoRoot.TryGetInstance<GameGlobalData>() is not { } global) return;
        if (ZuvoRoot.TryGetInstance<GameRecordStateModel>() is { } record) record.currentStar++;
        if (global.CurSceneID is ZuvoSceneID.Gym or ZuvoSceneID.CoverShoot) ZuvoRoot.TryGetInstance<GMPushSignal>()?.Dispatch();
        else ZuvoRoot.TryGetInstance<FinishedStarCompleteSignal>()?.Dispatch();
    }
}
