namespace Gymnast.Game.Shell;

/// <summary>The ranking logic that moves the rival countries' scores on by a number of drift passes.</summary>
public interface IRankScoreDrift
{
    void AdjustAICountryScore(int passes);
}
