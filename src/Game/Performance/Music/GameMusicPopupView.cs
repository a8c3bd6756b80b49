/*
 * Shows the song popup and fills its list of suggestions. GameMusicControl sets the two "no" flags
 * after creating it; Start then picks the panel to show, starts the connection watch and, if
 * neither flag is set, asks for the country and builds one row per song sold there. Choosing a row
 * goes in two steps: PrepareSongItem remembers it, and the prepared signal later marks it and
 * turns the close button into OK. Country code and parsed list live in GameMusicData, so a popup
 * opened later in the run reuses them.
 */
using System.Collections;
using System.Numerics;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Online;
using Gymnast.Presentation;
using Gymnast.Publishing;
using Gymnast.Tweening;
using Gymnast.Util.Objects;

namespace Gymnast.Performance;

/// <summary>
/// The song popup: a device-library button, a streaming-service button that follows the connection, and when
/// online with the service a list of suggested songs available in the service's country. A suggestion the service
/// reports ready is marked as chosen and the close button turns into OK. Main thread only.
/// </summary>
public class GameMusicPopupView : ZuvoGenericPopupBase
{
    public const float ButtonWatchSeconds = 5f;
    public const float GridStartY = -1000f;

#pragma warning disable IDE1006
    [Inject] public NetworkCheck networkCheck { get; set; } = null!;
    [Inject] public MusicManager musicManager { get; set; } = null!;
    [Inject] public MusicSongIsPreparedToPlaySignal songIsPreparedToPlaySignal { get; set; } = null!;

    public string m_DefaultSongDataAssetPath = GameMusicData.SongListPath;
    /// <summary>
    /// Makes a row under the given parent. While it is null, AddSongItem adds nothing.
    /// </summary>
    public Func<Transform, GameMusicSongItem>? m_SongItemTemplate;
    public GridLayoutGroup? m_SongGrid;
    public int m_SongCount;
    public ZuvoUINormalButton? m_AppleMusicButton;
    public Material? m_AppleMusicGrayMaterial;
    public SceneObject? m_NoInternetGo;
    public SceneObject? m_NoAppleMusicGo;
    public SceneObject? musicItemPanel;
    public bool m_NoInternet;
    public bool m_NoAppleMusic;
    public GameMusicSongItem? m_CurrSongItem;
    public SceneObject? closeButtonGo;
    public Sprite? closeButtonOkSprite;
    public Func<SceneObject>? closeButtonOkEffect;
    public bool buttonIsOK;
#pragma warning restore IDE1006

    /// <summary>
    /// Null until the first SetAppleMusicButtonEnable, which thereby recognises itself as the
    /// first.
    /// </summary>
    private List<Graphic>? _appleMusicGraphics;
    /// <summary>
    /// The look of each graphic before any greying, kept so that enabling can restore it exactly.
    /// </summary>
    private readonly Dictionary<Graphic, (Material? Material, Color Colour)> _ownLook = [];

    public bool NoInternet { get => m_NoInternet; set => m_NoInternet = value; }

    public bool NoAppleMusic { get => m_NoAppleMusic; set => m_NoAppleMusic = value; }

    public bool AppleMusicButtonEnable { get; private set; }

    public bool ListIsAvailable => !m_NoInternet && !m_NoAppleMusic;

    protected override void Start()
    {
        base.Start();
        // Has to come first: InitStatus hides the list panel, and InitCountrySongList shows it
        // again when the list is available.
        InitStatus();
        InitCountrySongList();
    }

    public override void AddListeners()
    {
        base.AddListeners();
        songIsPreparedToPlaySignal?.AddListener(OnSongIsPreparedToPlay);
    }

    public override void RemoveListeners()
    {
        songIsPreparedToPlaySignal?.RemoveListener(OnSongIsPreparedToPlay);
        base.RemoveListeners();
    }

    public void InitStatus()
    {
        m_NoInternetGo?.SetActive(false);
        m_NoAppleMusicGo?.SetActive(false);
        musicItemPanel?.SetActive(false);
        // Being offline takes precedence: with both flags set only the connection notice appears.
        if (m_NoInternet)
        {
            m_NoInternetGo?.SetActive(true);
            ZuvoFlurry.LogEvent("UM_Song_PopUp_Open", "Status", "offline");
            ZuvoFlurry.LogEvent("UM_Song_list_offline");
        }
        else if (m_NoAppleMusic)
        {
            m_NoAppleMusicGo?.SetActive(true);
            ZuvoFlurry.LogEvent("UM_Song_list_offline");
        }
        else
        {
            ZuvoFlurry.LogEvent("UM_Song_list_online");
            ZuvoFlurry.LogEvent("UM_Song_PopUp_Open", "Status", "online");
        }
        Core.CoreLogger.LogNotice(nameof(GameMusicPopupView), "song popup open, " + (m_NoInternet ? "offline" : m_NoAppleMusic ? "no music service" : "suggestions"));
        StartRoutine(CheckAppleMusicButtonEnable());
    }

    /// <summary>Keeps the streaming button in step with the connection while the popup lives.</summary>
    public IEnumerator CheckAppleMusicButtonEnable()
    {
        var watch = new WaitForSeconds(ButtonWatchSeconds); // one for the popup's whole life
        while (true)
        {
            // The first pass runs before any wait, so the button is set when the watch starts;
            // after that a change can take up to five seconds to show.
            SetAppleMusicButtonEnable(networkCheck?.HasInternetConnection() ?? false);
            yield return watch;
        }
    }

    public void SetAppleMusicButtonEnable(bool enable)
    {
        if (m_AppleMusicButton is null) return;
        // The first call must go through whatever its value. AppleMusicButtonEnable starts as
        // false, so comparing straight away would skip a first "false" and leave the button
        // looking usable while offline.
        if (_appleMusicGraphics is null)
        {
            _appleMusicGraphics = [.. m_AppleMusicButton.SceneObject.GetComponentsInChildren<Graphic>().Where(g => g is Image or Text)];
            foreach (var g in _appleMusicGraphics) _ownLook[g] = (g.Material, g.Color);
        }
        else if (enable == AppleMusicButtonEnable) return;
        m_AppleMusicButton.handleClick = enable;
        m_AppleMusicButton.pressScale.Used = enable;
        foreach (var g in _appleMusicGraphics)
        {
            // The tint is worked out from the stored colour, not the current one, so repeated
            // switching does not darken it: an own channel of 0.8 under a grey of 0.5 gives 0.4
            // every time.
            var own = _ownLook[g];
            g.Material = enable ? own.Material : m_AppleMusicGrayMaterial;
            // The UI draws a material's colour as a tint, so the grey shows on every renderer.
            g.Color = enable || m_AppleMusicGrayMaterial is null ? own.Colour : own.Colour * m_AppleMusicGrayMaterial.Color;
        }
        AppleMusicButtonEnable = enable;
    }

    public void InitCountrySongList()
    {
        if (!ListIsAvailable) return;
        musicItemPanel?.SetActive(true);
        var music = GameMusicData.Instance;
        // If the country is already known, the check skips resolvedAction and goes straight to
        // endAction with true, and the code stored earlier is used. An empty code counts as
        // failure: the flag stays clear and the panel remains without songs.
        StartRoutine(music.CheckMusicStatus(GameMusicStatusFlags.AppleMusicCountryCode, musicManager.MusicGetTheCountryCode,
            code => !string.IsNullOrEmpty(code), "US", "",
            resolvedAction: code =>
            {
                if (!string.IsNullOrEmpty(code)) music.CountryCode = code;
            },
            endAction: known =>
            {
                if (known) InitSongList();
            }));
    }

    public void InitSongList()
    {
        var music = GameMusicData.Instance;
        // The list is loaded only until one has parsed. If the asset is missing or does not parse,
        // SongList is null and the loop below adds no rows.
        if (!music.HasSongList)
        {
            if (Resources.Load<TextAsset>(m_DefaultSongDataAssetPath) is { } asset) music.InitSongList(asset.Text);
            else EngineConsole.Error("GameMusicPopupView->InitSongList: no song list at " + m_DefaultSongDataAssetPath);
        }
        // Only songs with a positive id for the stored country get a row.
        foreach (var song in music.SongList ?? [])
            if (song.GetSongIdInCountry(music.CountryCode) > 0) AddSongItem(song);
        if (m_SongGrid?.SceneObject.Transform is { } grid)
            grid.LocalPosition = new Vector3(grid.LocalPosition.X, GridStartY, grid.LocalPosition.Z);
    }

    public void AddSongItem(GameMusicSongData song)
    {
        if (m_SongItemTemplate is null || m_SongGrid is null) return;
        var item = m_SongItemTemplate(m_SongGrid.Transform);
        item.ParentPopupView = this;
        item.SongData = song;
        m_SongCount++;
        // The height grows by one row per song, counting a single column: a cell of 100 with
        // spacing 10 and three songs gives 330.
        if (m_SongGrid.SceneObject.RectTransform is { } rect)
            rect.SetHeight((m_SongGrid.CellSize.Y + m_SongGrid.Spacing.Y) * m_SongCount);
    }

    /// <summary>
    /// Takes the mark off the previous row at once but does not mark the new one yet; that waits
    /// for the service to report the song ready.
    /// </summary>
    public void PrepareSongItem(GameMusicSongItem item)
    {
        if (m_CurrSongItem is { } current) current.IsSelected = false;
        m_CurrSongItem = item;
    }

    public void SelectCurrSongItem()
    {
        if (m_CurrSongItem is { } current) current.IsSelected = true;
    }

    public void OnSongIsPreparedToPlay(bool success)
    {
        // On failure the prepared row simply stays unmarked and the close button keeps its present
        // face.
        if (!success) return;
        SelectCurrSongItem();
        SwitchCloseButtonToOK();
    }

    /// <summary>Once per popup the close cross shrinks, comes back as an OK button with a sound and a sparkle, and bounces in.</summary>
    public void SwitchCloseButtonToOK()
    {
        if (buttonIsOK || closeButtonGo is null) return;
        // Set before the animation starts, so another ready song during the shrink does not start
        // it again.
        buttonIsOK = true;
        var close = closeButtonGo;
        // Ends a tween still running on the button, which would otherwise compete with the shrink
        // for its scale.
        Tween.Cancel(close);
        // The face is changed in the completion callback, when the scale is zero, so the swap
        // itself is not seen.
        Tween.Scale(close, Vector3.Zero, 0.3f).SetOnComplete(() =>
        {
            if (close.GetComponentInChildren<Image>(includeInactive: true) is { } image)
            {
                if (closeButtonOkSprite is not null) image.Sprite = closeButtonOkSprite;
                else ShowOkCaption(close, image);
            }
            ZuvoAudio.PlaySound(ZuvoAudioID.Button_Click_07, false);
            if (closeButtonOkEffect?.Invoke() is { } effect)
            {
                // Placed beside the button rather than under it, so the button's bounce does not
                // scale the effect.
                effect.Transform.SetParent(close.Transform.Parent, false);
                effect.Transform.Position = close.Transform.Position;
                effect.Transform.LocalScale = Vector3.One;
                effect.Layer = close.Layer;
            }
            Tween.Scale(close, Vector3.One, 1f).SetEase(EaseType.easeOutElastic);
        });
    }

    /// <summary>Without an OK picture the cross itself becomes a green "OK".</summary>
    private static void ShowOkCaption(SceneObject close, Image face)
    {
        face.Color = UiKit.SwitchOn;
        if (close.GetComponentInChildren<Text>(includeInactive: true) is { } caption)
        {
            caption.Value = GameLocalization.Get("txt_prompt_button_ok");
            // Halved to fit the word, with a floor of 1: size 40 becomes 20, while size 1 would
            // divide down to 0 and is held at 1.
            caption.FontSize = Math.Max(1, caption.FontSize / 2);
        }
    }

    public override void OnButtonClickWithButtonId(ZuvoUIButtonID id)
    {
        // The close button closes at once, without the shrink the base plays.
        if (id == ZuvoUIButtonID.Popup_Close) ClosePopup();
        else base.OnButtonClickWithButtonId(id);
    }
}
