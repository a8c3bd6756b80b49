using Gymnast.Core;

namespace Gymnast.Presentation;

/// <summary>The back-key chain: listeners are asked newest first until one handles the key.</summary>
public interface IBackButtonService : IService
{
    /// <summary>Appends the listener; the same listener may stand in the chain more than once.</summary>
    void AddListener(IBackButtonListener listener);

    /// <summary>Removes the listener's first occurrence, if any.</summary>
    void RemoveListener(IBackButtonListener listener);

    /// <summary>What the back key does when nothing is left to close: quits the application.</summary>
    void DefaultBackButtonAction();
}
