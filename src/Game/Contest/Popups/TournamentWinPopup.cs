using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Contest;

/// <summary>The round-won popup: the tournament's trophy, fireworks once it has grown in, and it closes itself soon after.</summary>
public class TournamentWinPopup : ContestPopup
{
    public const string FireworkSound = "sound_effect/firework";

#pragma warning disable IDE1006
    public Image? _trophyImage;
    public RankFireworks? _winEffect;
#pragma warning restore IDE1006

    /// <summary>The trophy picture and the firework bursts over the popup's panel.</summary>
    public static void Decorate(TournamentWinPopup popup, RectTransform panel)
    {
        var glow = UiKit.Box("TrophyGlow", panel, new Vector2(0, 60), new Vector2(170, 170));
        UiKit.RoundedImage(glow, new EngineColor(1f, 0.93f, 0.6f), 85).RaycastTarget = false;
        popup._trophyImage = UiKit.Box("trophy", glow, Vector2.Zero, new Vector2(150, 150)).SceneObject.AddComponent<Image>();
        popup._trophyImage.RaycastTarget = false;
        // The bursts are UI stars over the panel: the popup layer is drawn after every camera, so particles of the
        // scene would stay behind it.
        var effect = RankFireworks.Template("winEffect", new Vector2(760, 460), 4, 14, 200f);
        effect.Transform.SetParent(panel, false);
        effect.RectTransform!.AnchoredPosition = new Vector2(0, 60);
        popup._winEffect = effect.GetComponent<RankFireworks>();
    }

    public override void Init()
    {
        base.Init();
        var data = ZuvoRoot.TryGetInstance<ContestData>();
        var tournament = data?.CurrentSelectTournamet;
        if (data is null || tournament is null || _trophyImage is null) return;
        string prize = data.GetTournameInfo(tournament.TournamentDatabaseIndex).TournamentPrizeName ?? "";
        if (prize.Length > 0 && Resources.Exists(prize)) _trophyImage.Sprite = Resources.Load<Sprite>(prize);
    }

    public override void OnShowFinished()
    {
        base.OnShowFinished();
        PlayEffect(true);
        ZuvoAudio.PlaySound(FireworkSound, false);
    }

    public override void ClosePopup()
    {
        PlayEffect(false);
        base.ClosePopup();
    }

    private void PlayEffect(bool play)
    {
        if (play) _winEffect?.Play();
        else _winEffect?.Stop();
    }
}
