using Gymnast.Presentation;

namespace Gymnast.Publishing;

/// <summary>Called with the modal handle of a publishing popup.</summary>
public delegate void PopupHandleReceiver(AppModalHandle handle);
