using Gymnast.Core;

namespace Gymnast.Presentation;

/// <summary>A back-key chain that does nothing, in service until start-up installs the real one.</summary>
public sealed class NullBackButtonService : NullService, IBackButtonService
{
    public void AddListener(IBackButtonListener listener) { }

    public void RemoveListener(IBackButtonListener listener) { }

    public void DefaultBackButtonAction() { }
}
