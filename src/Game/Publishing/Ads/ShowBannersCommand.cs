using Gymnast.Core.Injection;

namespace Gymnast.Publishing;

/// <summary>Shows the banners when the banner provider is active.</summary>
public sealed class ShowBannersCommand : Command
{
#pragma warning disable IDE1006
    [Inject] public IBannerAds bannerAds { get; set; } = null!;
#pragma warning restore IDE1006

    public override void Execute()
    {
        if (bannerAds.IsActive()) bannerAds.Show();
    }
}
