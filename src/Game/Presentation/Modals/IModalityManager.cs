using Gymnast.Core;

namespace Gymnast.Presentation;

/// <summary>Decides which modal window is current, which wait in a queue and which are held on a stack, and when the mask shows.</summary>
public interface IModalityManager : IService
{
    /// <summary>
    /// Opens the handle, or queues it. Over a current modal: with both flags the current one stays visible beneath,
    /// with one of them it goes to the background, with neither the new one waits its turn.
    /// </summary>
    IModalHandle Add(IModalHandle handle, bool isOverriding, bool isStacking);

    bool IsModalPresent { get; }

    /// <summary>The current modal's name, or "".</summary>
    string ModalName { get; }

    void CloseAllModals();
}
