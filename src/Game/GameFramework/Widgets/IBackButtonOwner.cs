namespace Gymnast.GameFramework;

/// <summary>A window whose back key a <see cref="BackButtonListenHelper"/> hears for it.</summary>
public interface IBackButtonOwner
{
    bool IsShowed { get; }

    /// <summary>The window takes the back key (then nothing older hears it).</summary>
    bool IsBackButtonHeld { get; }

    void TriggerCloseButton();
}
