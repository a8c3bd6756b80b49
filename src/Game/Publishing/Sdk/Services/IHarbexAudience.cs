namespace Gymnast.Publishing;

/// <summary>The player's age and audience mode in the SDK.</summary>
public interface IHarbexAudience : IHarbexService
{
    bool Setup();
    void SetBirthYear(int birthYear);
    int GetAge();
    HARBEXAudienceMode GetAudienceMode();
    object? GetImplementation();
}
