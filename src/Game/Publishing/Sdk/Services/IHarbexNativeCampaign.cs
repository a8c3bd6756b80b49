namespace Gymnast.Publishing;

/// <summary>Native campaigns (not provided by this build).</summary>
public interface IHarbexNativeCampaign : IHarbexService
{
}
