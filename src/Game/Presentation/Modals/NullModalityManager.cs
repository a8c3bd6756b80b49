using Gymnast.Core;

namespace Gymnast.Presentation;

/// <summary>Modal windows that never open, used when no modality manager is available.</summary>
public sealed class NullModalityManager : NullService, IModalityManager
{
    public IModalHandle Add(IModalHandle handle, bool isOverriding, bool isStacking) => handle;

    /// <summary>Nothing is ever on screen here.</summary>
    public bool IsModalPresent => false;

    public string ModalName => "NullModal";

    public void CloseAllModals() { }
}
