namespace Gymnast.Publishing;

/// <summary>The player's birth year, age and audience mode.</summary>
public interface IAudience
{
    void SetBirthYear(int birthYear);

    int GetAge();

    HARBEXAudienceMode GetAudienceMode();
}
