namespace Gymnast.Performance;

/// <summary>The move the gymnast is performing.</summary>
public enum GYMType
{
    None = 0,
    Jump = 1,
    Rotate = 2,
    Ribbon = 3,
    TurnAfter = 4,
    Balance = 5,
}
