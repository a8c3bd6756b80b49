using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>One modal window: creates or fetches its view, opens and closes it, sends it to the background and back, and disposes of it.</summary>
public interface IModalHandle
{
    /// <summary>The modal has finished closing, or failed to open.</summary>
    event Action<IModalHandle> CloseCompleteEvent;

    /// <summary>The view is about to open.</summary>
    event Action OpenHandlerEvent;

    /// <summary>The view has finished closing.</summary>
    event Action CloseHandlerEvent;

    IModalMaskType MaskType { get; set; }

    /// <summary>The object the view is placed under.</summary>
    SceneObject? Parent { get; set; }

    string Name { get; }

    void Open();

    void Close();

    void MoveToBackground();

    void RetunToForeground();

    void Destroy();
}
