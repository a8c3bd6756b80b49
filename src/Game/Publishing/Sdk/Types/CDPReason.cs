namespace Gymnast.Publishing;

/// <summary>Why cross-device stored keys changed.</summary>
public enum CDPReason
{
    SERVER_CHANGE = 0,
    ACCOUNT_CHANGE = 1,
}
