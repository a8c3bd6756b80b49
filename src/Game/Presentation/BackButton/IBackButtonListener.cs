namespace Gymnast.Presentation;

/// <summary>A member of the back-key chain.</summary>
public interface IBackButtonListener
{
    void SubscribeToBackButtonEvent();

    void UnSubscribeFromBackButtonEvent();

    /// <summary>True when the key is handled and the chain stops here.</summary>
    bool HandleBackButtonPress();
}
