using System.Collections;
using Gymnast.Character;
using Gymnast.Core;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Contest;
using Gymnast.Shell;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Performance;

/// <summary>
/// The replay director: turns a performance record back into a show. Full mode (the gallery) replays the whole
/// match over the map with pause and return; popup mode (the ranking) plays a 15-second clip of the lead's skills
/// into a texture for the vote popup. Main thread only.
/// </summary>
public partial class GameRecordManage : GameView, IBackButtonListener
{
    public const string TemplatePath = "ModulObject/recordViedoModule";
    public const string VotePopupPath = "Popup/Panel_VotePop";
    public const float PopupSeconds = 15f;

#pragma warning disable IDE1006
    public GameGlobalData? gameGlobalData { get; set; }
    public ContestData? contestData { get; set; }
    public ZuvoUIButtonClickSignal? uiButtonClickSignal { get; set; }

    public GamePauseButtonView? pauseBtn;
    public SceneObject? m_UIObj;
    public Transform? CameraAnimRoot;
    public Camera? recordCamera;
    public Transform? videoRoot;
    public Transform? StageRoot;
    /// <summary>The replay's own mat and back wall, shown only where the record names no floor or wall of its own.</summary>
    public SceneObject? plainMat;
    public SceneObject? plainWall;
    public Transform? effectRoot;
    public SceneObject? flag;
    public SceneObject? flagsPanel;
    public Transform? borderParent;
    /// <summary>The stage floor, kept out of every prop's swinging parts.</summary>
    public SceneObject? _stageCollider;
    public RawImage? m_ScreenImage;
    public VSPanelControl? _vsPanelControl;
    public TurnPanelControl? _turnPanelControl;
    public ScorePanelControl? _scorePanel;
    public RenderTexture? m_RenderTexture;

    public GameVideoData? recordVideoData;
    public string clipname = "";
    public bool m_IsVideoing;
    public bool m_IsPopup;
    public bool m_IsPause;
    public MainGymnastControl? _recordGymnastControl;
    public DummyGymnastControl?[] _myTeammateRoles = new DummyGymnastControl?[4];
    public MainGymnastControl? _opponentGymnast;
    public DummyGymnastControl?[] _opponentTeammateRoles = new DummyGymnastControl?[4];
    public TournamentInfo? curRaceInfo;
    public SceneObject? musicObject;
    public Dictionary<string, SceneObject> showEffectDic = [];
    public Camera? recordLastCamera;
    /// <summary>The jacket items hidden on the replay's gymnasts.</summary>
    public List<ZuvoDressItemModelSet> needHideDress = [];
#pragma warning restore IDE1006

    /// <summary>The height her blob shadow keeps under her in a replay: just above the top of the mat she dances on.</summary>
    public const float ShadowHeight = RecordVideoModuleTemplate.MatTop + 0.002f;

    private Routine? _show, _popupRun, _effects, _timer;
    private bool _backRegistered;

    /// <summary>Popup mode: the 15-second clip starts.</summary>
    public event Action? RecordVideoPlay;

    /// <summary>Popup mode: the clip has ended.</summary>
    public event Action? RecordVideoFinish;

    public string ClipName => clipname;

    /// <summary>The steps the full show has gone through, for the log and for tests.</summary>
    public List<string> ShowSteps { get; } = [];

    /// <summary>Treats the device as a low one (a debug setting, for tests).</summary>
    public static bool ForceLowDevice { get; set; }

    public static bool IsLowDevice => ForceLowDevice || ZVTool.IsLowDevice();

    internal static void ResetStatics() => ForceLowDevice = false;

    public override void OnRegister()
    {
        gameGlobalData ??= ZuvoRoot.TryGetInstance<GameGlobalData>();
        uiButtonClickSignal ??= ZuvoRoot.TryGetInstance<ZuvoUIButtonClickSignal>();
        base.OnRegister();
    }

    protected override void Start()
    {
        base.Start();
        // Under the loading screen of the scene this director belongs to.
        CrowdSounds = ContestMatchDirector.LoadCrowdSounds();
        videoRoot?.SceneObject.SetActive(false);
        m_UIObj?.SetActive(false);
        m_ScreenImage?.SceneObject.SetActive(false);
        HidePanels();
        uiButtonClickSignal?.AddListener(OnUIButtonClick);
    }

    /// <summary>The crowd's clips the show cheers with, held while the director lives.</summary>
    public IReadOnlyList<AudioClip?> CrowdSounds { get; private set; } = [];

    private void HidePanels()
    {
        _vsPanelControl?.SceneObject.SetActive(false);
        _turnPanelControl?.SceneObject.SetActive(false);
        _scorePanel?.SceneObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        uiButtonClickSignal?.RemoveListener(OnUIButtonClick);
        if (m_IsVideoing) CleanVideo();
        base.OnDestroy();
    }

    public void ShowVideo(string? text, string name, bool isPop)
    {
        if (string.IsNullOrEmpty(text) || m_IsVideoing) return;
        if (VideoRecordText.Parse(text) is { } record) ShowVideo(record, name, isPop);
    }

    /// <summary>Starts a replay of the record; ignored for no record or while one runs.</summary>
    public void ShowVideo(GameVideoData? record, string name, bool isPop)
    {
        if (record is null || m_IsVideoing) return;
        clipname = name;
        videoRoot?.SceneObject.SetActive(true);
        m_IsPopup = isPop;
        m_IsVideoing = true;
        Transform.LocalScale = System.Numerics.Vector3.One;
        recordVideoData = record;
        ShowSteps.Clear();
        try { Init(); }
        catch (Exception e)
        {
            // Left half built, the replay would count as running and every later one would be ignored.
            EngineConsole.Exception(e);
            EngineConsole.Error("GameRecordManage: the replay could not be set up, cleaned up");
            CleanVideo();
            return;
        }
        if (isPop) ZuvoMainController.ShowPopup(VotePopupPath, IModalMaskType.NonMasked, ZuvoAudioID.None);
    }

    private void Init()
    {
        // The gymnasts' animation tables and formations; outside the contest the director keeps a set of its own.
        contestData ??= ZuvoRoot.TryGetInstance<ContestData>() ?? new ContestData();
        ZuvoAudio.PauseBgMusic(true);
        recordLastCamera = GameCameraAniControl.mainCamera;
        GameCameraAniControl.mainCamera = recordCamera;
        InitPlayer();
        InitStage();
        m_IsPause = false;
        pauseBtn?.changeStatus(false);
        PlayDance();
        InitFlag();
    }

    private void InitStage()
    {
        if (StageRoot is null) return;
        bool floor = false, wall = false;
        foreach (var path in PlayerScene?.m_CurDanceStageData ?? [])
        {
            if (string.IsNullOrEmpty(path) || !Resources.Exists(path)) continue;
            var deco = ZuvoLoad.Instantiate(path, StageRoot, ZuvoLoad.TransStayOption.Non);
            if (deco is null) continue;
            if (deco.GetComponentInChildren<AudioSource>() is not null) musicObject = deco;
            floor |= IsItemOf(ContestCategory.Floor, path);
            wall |= IsItemOf(ContestCategory.Wall, path);
        }
        plainMat?.SetActive(!floor);
        plainWall?.SetActive(!wall);
    }

    private static bool IsItemOf(ContestCategory category, string path)
    {
        for (int i = 1; i <= category.GetCount(); i++)
            if (category.GetItemScenePrefabsName(i) == path) return true;
        return false;
    }

    /// <summary>(Re)starts the routine of the current mode.</summary>
    public void PlayDance()
    {
        if (recordCamera is not null) recordCamera.SceneObject.SetActive(true);
        m_ScreenImage?.SceneObject.SetActive(true);
        if (m_IsPopup)
        {
            PlayBgMusic();
            m_UIObj?.SetActive(false);
            if (recordCamera is not null) recordCamera.Depth = -1;
            if (_popupRun is not null) StopRoutine(_popupRun);
            choreography?.Stop();
            _popupRun = StartRoutine(InitDancePopup(PlayerScene?.m_CurPlayerSkillData));
            if (_timer is not null) StopRoutine(_timer);
            _timer = StartRoutine(PopupTimer());
            if (_effects is not null) StopRoutine(_effects);
            _effects = StartRoutine(ReplayEffects(PlayerScene?.m_CurPlayerEffectData));
            return;
        }
        SubscribeToBackButtonEvent();
        m_UIObj?.SetActive(true);
        if (recordCamera is not null) recordCamera.Depth = 99;
        if (_show is not null) StopRoutine(_show);
        choreography?.Stop();
        _show = StartRoutine(InitDance());
    }

    private void InitFlag()
    {
        var own = Resources.Load<Texture2D>(recordVideoData?.countryFlagImage ?? "");
        if (flag?.GetComponentInChildren<MeshRenderer>()?.Material is { } material) material.MainTexture = own;
        if (flagsPanel is null) return;
        var opponent = Resources.Load<Texture2D>(CountryJsonData.Instance.GetCountryIcon(recordVideoData?.OpponentCharacterData?.CountryCode));
        foreach (var pole in flagsPanel.Transform.Children)
        {
            if (pole.SceneObject.GetComponentInChildren<MeshRenderer>()?.Material is not { } cloth) continue;
            cloth.MainTexture = m_IsPopup || ZVRandom.Bool() ? own : opponent ?? own;
        }
    }

    private void PlayBgMusic()
    {
        if (musicObject is not null) ZuvoAudio.PlayTargetSound(musicObject, true);
    }

    private void OnUIButtonClick(ZuvoUINormalButton button)
    {
        if (!m_IsVideoing || m_IsPopup || button.UseButtonID) return;
        switch (button.ButtonKey)
        {
            case "VideoReturn":
                Time.TimeScale = 1f;
                CleanVideo();
                break;
            case "RecordPause":
                m_IsPause = !m_IsPause;
                pauseBtn?.changeStatus(m_IsPause);
                if (musicObject is not null) ZuvoAudio.PauseOnTarget(musicObject, m_IsPause);
                ZuvoAudio.PauseSound(m_IsPause);
                break;
        }
    }

    public void SubscribeToBackButtonEvent() => BackKeyChain.Join(this, ref _backRegistered);

    public void UnSubscribeFromBackButtonEvent() => BackKeyChain.Leave(this, ref _backRegistered);

    /// <summary>The back key ends a full replay while touches are on; it goes no further either way.</summary>
    public bool HandleBackButtonPress()
    {
        if (ZuvoMainController.Instance is not { TouchEnable: false }) CleanVideo();
        return true;
    }

    /// <summary>Ends the replay and removes everything it built.</summary>
    public void CleanVideo()
    {
        UnSubscribeFromBackButtonEvent();
        GameCameraAniControl.mainCamera = recordLastCamera;
        foreach (var actor in new DummyGymnastControl?[] { _recordGymnastControl, _opponentGymnast }.Concat(_myTeammateRoles).Concat(_opponentTeammateRoles))
            if (actor is not null && IsAlive(actor)) Destroy(actor.SceneObject);
        _recordGymnastControl = null;
        _opponentGymnast = null;
        Array.Clear(_myTeammateRoles);
        Array.Clear(_opponentTeammateRoles);
        needHideDress.Clear();
        StageRoot?.RemoveAllChildren();
        musicObject = null;
        ClearEffect();
        StopAllRoutines();
        choreography?.Stop();
        _show = _popupRun = _effects = _timer = null;
        if (recordCamera is not null)
        {
            recordCamera.Depth = -1;
            recordCamera.SceneObject.SetActive(false);
        }
        m_ScreenImage?.SceneObject.SetActive(false);
        m_IsVideoing = false;
        GameCameraAniControl.ClearCameraAnim();
        videoRoot?.SceneObject.SetActive(false);
        m_UIObj?.SetActive(false);
        recordVideoData = null;
        clipname = "";
        ZuvoAudio.PauseSound(false);
        ZuvoAudio.PauseBgMusic(false);
        ZuvoAudio.StopSound();
        m_IsPause = false;
        pauseBtn?.changeStatus(false);
        DropJumpSounds(soundControl);
        HidePanels();
    }

    private IEnumerator PopupTimer()
    {
        float start = Time.Now;
        RecordVideoPlay?.Invoke();
        while (Time.Now - start < PopupSeconds) yield return new WaitForSeconds(0.01f);
        if (_popupRun is not null) StopRoutine(_popupRun);
        if (_show is not null) StopRoutine(_show);
        _popupRun = _show = null;
        choreography?.Stop();
        recordCamera?.SceneObject.SetActive(false);
        GameCameraAniControl.ClearCameraAnim();
        RecordVideoFinish?.Invoke();
        ClearEffect();
        if (musicObject is not null) ZuvoAudio.PauseOnTarget(musicObject, true);
        ZuvoAudio.StopSound();
        _timer = null;
    }

    /// <summary>Fires the recorded stage effects at their frames, one per frame at most.</summary>
    private IEnumerator ReplayEffects(List<GameSceneEffectData>? effects)
    {
        showEffectDic = [];
        var queue = new List<GameSceneEffectData>(effects ?? []);
        int t = 0;
        while (queue.Count > 0)
        {
            if (t >= queue[0].m_Time)
            {
                OnShowEffect(queue[0].m_EffectCategory, queue[0].m_Index);
                queue.RemoveAt(0);
            }
            yield return null;
            t++;
        }
        _effects = null;
    }

    /// <summary>Shows one stage effect; a hand or foot effect replaces the last one of its kind, another kind shows once.</summary>
    public void OnShowEffect(ContestCategory category, int index)
    {
        string key;
        if (category is ContestCategory.BodyEffect or ContestCategory.SceneLight)
        {
            key = category == ContestCategory.BodyEffect ? "handEffect" : "footEffect";
            if (showEffectDic.Remove(key, out var old) && IsAlive(old)) Destroy(old);
        }
        else
        {
            key = $"effect_{(int)category}_{index}";
            if (showEffectDic.TryGetValue(key, out var live) && IsAlive(live)) return;
        }
        string path = category.GetItemScenePrefabsName(index);
        if (string.IsNullOrEmpty(path) || !Resources.Exists(path)) return;
        var effect = ZuvoLoad.Instantiate(path, effectRoot, ZuvoLoad.TransStayOption.Non);
        if (effect is null) return;
        showEffectDic[key] = effect;
        foreach (var particles in effect.GetComponentsInChildren<ParticleSystem>()) particles.Play();
        if (effect.GetComponentInChildren<AudioSource>() is not null) ZuvoAudio.PlayTargetSound(effect, false);
        // Hand and foot effects follow her replayed bones, as they followed her in the match.
        if (effect.GetComponentInChildren<ContestEffect>() is { flowCharacter: true } follow && _recordGymnastControl is { } lead) follow.Flower = lead.Transform;
    }

    public void ClearEffect()
    {
        if (_effects is not null) StopRoutine(_effects);
        _effects = null;
        effectRoot?.RemoveAllChildren();
        showEffectDic = [];
    }
}
