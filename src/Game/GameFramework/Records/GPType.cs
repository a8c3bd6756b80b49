namespace Gymnast.GameFramework;

/// <summary>The A/B test groups.</summary>
public enum GPType
{
    None = 0,
    Test_A = 1,
    Test_B = 2,
}
