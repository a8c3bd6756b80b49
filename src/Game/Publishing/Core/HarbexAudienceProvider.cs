using Gymnast.Engine;

namespace Gymnast.Publishing;

/// <summary>The player's age and audience through the SDK's audience module; without one it logs and answers the child defaults.</summary>
public sealed class HarbexAudienceProvider : IAudience
{
    private readonly HarbexModule<IHarbexAudience> _module = new(m => m.GetAudience());

    public void SetBirthYear(int birthYear)
    {
        if (Audience() is { } a) a.SetBirthYear(birthYear);
    }

    public int GetAge() => Audience()?.GetAge() ?? 0;

    public HARBEXAudienceMode GetAudienceMode() => Audience()?.GetAudienceMode() ?? HARBEXAudienceMode.CHILDREN;

    private IHarbexAudience? Audience() => _module.Get();
}
