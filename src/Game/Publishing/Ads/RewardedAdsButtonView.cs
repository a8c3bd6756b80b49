/*
 * Ties a scene button to rewarded videos: registration decides whether the button can be used, and
 * a click sends a request built from the scene's fields without waiting for its outcome.
 */
using Gymnast.Core.Injection;
using Gymnast.Data;
using Gymnast.Engine.UI;
using Gymnast.Presentation;

namespace Gymnast.Publishing;

/// <summary>A button asking for a rewarded video with the reward set in the scene.</summary>
public sealed class RewardedAdsButtonView : MainView
{
#pragma warning disable IDE1006
    [Inject] public IRewardedAds rewardedAds { get; set; } = null!;
    [Inject] public RequestRewardedAdsSignal requestRewardedAdsSignal { get; set; } = null!;
    [Inject] public SoundManager soundManager { get; set; } = null!;

    public GameElementType rewardType;
    public string key = "";
    public int amount = 1;
    public bool hideIfNoVideosAvalable;
#pragma warning restore IDE1006

    public override void OnRegister()
    {
        base.OnRegister();
        // Readiness is sampled at registration; this class does not listen for later changes.
        if (rewardedAds.IsAdReady()) return;
        if (hideIfNoVideosAvalable) SceneObject.SetActive(false);
        else if (GetComponent<Button>() is { } button) button.Interactable = false;
    }

    public void OnClick()
    {
        // Without a sound map the click is silent, but the request still goes out.
        if (SoundMapping.Map is { } map) soundManager.PlaySound(map.GeneralButtonClick, SoundLayer.Main, false);
        requestRewardedAdsSignal.Dispatch(new GameElementData(rewardType, key, amount));
    }
}
