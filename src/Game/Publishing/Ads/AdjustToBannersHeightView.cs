/*
 * Shifts an element along Y as banners appear and disappear. Start records the resting height,
 * then subscribes UpdatePosition to the shown and hidden signals. Each call recomputes the
 * position from that stored height and the banner service's current state, so repeated signals do
 * not add up. OnDestroy drops both subscriptions.
 */
using System.Numerics;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.Publishing;

/// <summary>Keeps an interface element clear of the banner: it moves up by the banner's height while banners show.</summary>
public sealed class AdjustToBannersHeightView : GameView
{
    private float originalY;

#pragma warning disable IDE1006
    [Inject] public IBannerAds bannerAds { get; set; } = null!;
    [Inject] public BannerAdsShownSignal bannerAdsShownSignal { get; set; } = null!;
    [Inject] public BannerAdsHiddenSignal bannerAdsHiddenSignal { get; set; } = null!;
#pragma warning restore IDE1006

    protected override void Start()
    {
        base.Start();
        // Must be read before the first UpdatePosition, which overwrites Transform.Position; read
        // later, it could already contain the banner offset.
        originalY = Transform.Position.Y;
        DebugLog("original");
        UpdatePosition();
        bannerAdsShownSignal?.AddListener(UpdatePosition);
        bannerAdsHiddenSignal?.AddListener(UpdatePosition);
    }

    /// <summary>Places the element at its start height plus the banner's share of the screen.</summary>
    public void UpdatePosition()
    {
        if (bannerAds is null) return;
        DebugLog("before");
        var p = Transform.Position;
        // With originalY 100, a fraction of 0.1 and a 1920-pixel screen, y becomes 292 while the
        // banner shows and 100 again once it is hidden.
        float y = originalY + (bannerAds.IsShowing ? bannerAds.GetAdHeightInPercentage() * Screen.Height : 0);
        Transform.Position = new Vector3(p.X, y, p.Z);
        DebugLog("after");
    }

    protected override void OnDestroy()
    {
        // The signals are still null if the view was never injected.
        bannerAdsShownSignal?.RemoveListener(UpdatePosition);
        bannerAdsHiddenSignal?.RemoveListener(UpdatePosition);
        base.OnDestroy();
    }

    private void DebugLog(string stage)
    {
        if (!Application.IsDebugBuild) return;
        var p = Transform.Position;
        EngineConsole.Log("adjust to banner - " + SceneObject.Name + " ; position " + stage + " : (" + p.X + "," + p.Y + "," + p.Z + ")");
    }
}
