namespace Gymnast.Publishing;

/// <summary>How the player answered the rate-us dialog.</summary>
public enum RateUsDialogResult
{
    Rate = 0,
    Later = 1,
    Close = 2,
}
