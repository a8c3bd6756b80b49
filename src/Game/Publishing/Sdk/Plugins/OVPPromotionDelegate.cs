/*
 * Feeds OVPPromotion.Facade from native callbacks: readiness through the inherited Loaded, and
 * closing as true without revenue data.
 */
namespace Gymnast.Publishing;

/// <summary>Promotion-stand callbacks of the native plug-in.</summary>
public sealed class OVPPromotionDelegate : OVPCallbackDelegate
{
    protected override Dictionary<string, Action<string>> CreateHandlers() => new()
    {
        ["OnPromotionLoaded"] = t => Loaded(OVPPromotion.Facade, t),
        ["OnPromotionClosed"] = _ => OVPPromotion.Facade.Close(true, null),
    };
}
