namespace Gymnast.Presentation;

/// <summary>The mask behind a modal window.</summary>
public enum IModalMaskType
{
    /// <summary>The mask blocks the screen behind the modal.</summary>
    Masked = 0,

    /// <summary>The mask blocks, and a tap on it closes the current modal.</summary>
    CloseOnOutSideTap = 1,

    /// <summary>No mask.</summary>
    NonMasked = 2,
}
