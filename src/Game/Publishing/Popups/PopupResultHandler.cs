using Gymnast.Presentation;

namespace Gymnast.Publishing;

/// <summary>Called with the modal handle and the result when a publishing popup ends.</summary>
public delegate void PopupResultHandler(AppModalHandle handle, PopupResult result);
