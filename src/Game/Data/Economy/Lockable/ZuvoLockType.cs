namespace Gymnast.Data;

/// <summary>How the scenes offer a locked item; the button's label does not depend on it.</summary>
public enum ZuvoLockType
{
    Non = 0,
    RV = 1,
    IAP = 2,
    Gold = 3,
    Level = 4,
}
