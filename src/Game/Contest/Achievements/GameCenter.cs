using Gymnast.Engine;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using Gymnast.Publishing;

namespace Gymnast.Contest;

/// <summary>
/// The platform's own leaderboard and achievements buttons. They show only where the platform has such screens and
/// the age gate allows its game services: on Android the two Google buttons, on iPhone the Apple one; the desktop
/// shows none.
/// </summary>
public class GameCenter : GameView
{
    public const string LeaderboardKey = "Profile_GameCenter";
    public const string AchievementsKey = "Profile_Achievement";

#pragma warning disable IDE1006
    public SceneObject? GameCenterIOS;
    public SceneObject? GameCenterGP;
    public SceneObject? LeaderBoardGP;
    public ZuvoUIButtonClickSignal? uiButtonClickSignal { get; set; }
#pragma warning restore IDE1006

    public override void OnRegister()
    {
        uiButtonClickSignal ??= ZuvoRoot.TryGetInstance<ZuvoUIButtonClickSignal>();
        base.OnRegister();
    }

    protected override void Start()
    {
        base.Start();
        GameCenterIOS?.SetActive(false);
        GameCenterGP?.SetActive(false);
        LeaderBoardGP?.SetActive(false);
        if (!ZuvoGcGpgsService.Instance.IsGcGpgsAllowed) return;
        if (Application.Platform == RuntimePlatform.Android)
        {
            GameCenterGP?.SetActive(true);
            LeaderBoardGP?.SetActive(true);
        }
        else if (Application.Platform == RuntimePlatform.IPhonePlayer) GameCenterIOS?.SetActive(true);
    }

    public override void AddListeners()
    {
        base.AddListeners();
        uiButtonClickSignal?.AddListener(OnUIButtonClick);
    }

    public override void RemoveListeners()
    {
        uiButtonClickSignal?.RemoveListener(OnUIButtonClick);
        base.RemoveListeners();
    }

    /// <summary>Its two keys open the platform's leaderboard and achievements screens, while it is shown.</summary>
    public virtual void OnUIButtonClick(ZuvoUINormalButton button)
    {
        if (button.UseButtonID || !SceneObject.ActiveInHierarchy) return;
        if (button.ButtonKey == LeaderboardKey) ZuvoGcGpgsService.Instance.ShowLeaderboard();
        else if (button.ButtonKey == AchievementsKey) ZuvoGcGpgsService.Instance.ShowAchievements();
    }
}
