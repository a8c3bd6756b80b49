using Gymnast.Core.Injection;
using Gymnast.Engine;

namespace Gymnast.Publishing;

/// <summary>The player's age and audience through the SDK's audience module; without one it logs and answers the child defaults.</summary>
public sealed class HarbexAudienceProvider : IAudience
{
    private IHarbexAudience? _audience;
    private bool _missingLogged;

    [PostConstruct]
    public void Init() => _audience = HARBEXMgr.Instance.IsHarbexValidQuietly() ? HARBEXMgr.Instance.GetAudience() : null;

    public void SetBirthYear(int birthYear)
    {
        if (Audience() is { } a) a.SetBirthYear(birthYear);
    }

    public int GetAge() => Audience()?.GetAge() ?? 0;

    public HARBEXAudienceMode GetAudienceMode() => Audience()?.GetAudienceMode() ?? HARBEXAudienceMode.CHILDREN;

    private IHarbexAudience? Audience()
    {
        if (_audience is not null) return _audience;
        if (HARBEXMgr.Instance.IsHarbexValidQuietly()) return _audience = HARBEXMgr.Instance.GetAudience();
        if (!_missingLogged)
        {
            _missingLogged = true;
            HARBEXMgr.Instance.IsHarbexValid();
        }
        return null;
    }
}
