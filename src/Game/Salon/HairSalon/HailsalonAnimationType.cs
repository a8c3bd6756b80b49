namespace Gymnast.Salon;

/// <summary>Which half of the drier's blow animation to play.</summary>
public enum HailsalonAnimationType
{
    Start = 0,
    End = 1,
}
