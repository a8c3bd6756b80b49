using System.Collections;
using Gymnast.Core;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Util.Objects;

namespace Gymnast.Presentation;

/// <summary>
/// The modality service on the application object: at most one modal is current; others wait in a queue or are held
/// on a stack of sustained modals, and the mask shows from the first modal that opens on an empty screen until the
/// last one has closed. Main thread only.
/// </summary>
public class ModalityManager : FrameService, IModalityManager
{
    private const string LogModule = "ModalsService";

    private readonly List<IModalHandle> _queueModals = new();
    private readonly List<IModalHandle> _sustainedModals = new();
    private IModalHandle? _current;
    private IModalsCanvas? _modalsCanvas;
    private SceneObject? _modalsParent;

    public bool IsModalPresent => _current is not null;

    public string ModalName => _current?.Name ?? "";

    public IModalHandle? Current => _current;

    /// <summary>The held handles, the top of the stack last.</summary>
    public IReadOnlyList<IModalHandle> Sustained => _sustainedModals;

    public IReadOnlyList<IModalHandle> Queued => _queueModals;

    /// <summary>Where modal views are placed: the application's canvas.</summary>
    public SceneObject? ModalsParent => _modalsParent;

    protected override IEnumerator InitService(IServiceResolver resolver)
    {
        Setup();
        yield break;
    }

    /// <summary>Finds the canvas below the application object and takes its mask.</summary>
    public void Setup()
    {
        var canvas = SceneObject.GetComponentsInChildren<Canvas>(includeInactive: true).FirstOrDefault();
        if (canvas is null)
        {
            CoreLogger.LogError(LogModule, "cannot find parent canvas in scene");
            return;
        }
        _modalsParent = canvas.SceneObject;
        _modalsCanvas = canvas.SceneObject.GetComponentOrInterface<IModalsCanvas>();
        if (_modalsCanvas is not null) _modalsCanvas.MaskClickEvent += OnMaskClick;
    }

    public IModalHandle Add(IModalHandle handle, bool isOverriding, bool isStacking)
    {
        if (_current is not null)
        {
            if (isOverriding && isStacking) _sustainedModals.Add(_current);
            else if (isOverriding || isStacking)
            {
                var below = _current;
                // A modal that was closing finishes its close here, which empties the current slot.
                below.MoveToBackground();
                if (ReferenceEquals(_current, below)) _sustainedModals.Add(below);
            }
            else
            {
                _queueModals.Add(handle);
                return handle;
            }
        }
        if (_current is null && handle.MaskType != IModalMaskType.NonMasked) _modalsCanvas?.ShowMask();
        OpenHandle(handle);
        return handle;
    }

    /// <summary>Closes the current modal and disposes of every held and queued one.</summary>
    public void CloseAllModals()
    {
        if (_current is null) return;
        var waiting = _sustainedModals.Concat(_queueModals).ToList();
        _sustainedModals.Clear();
        _queueModals.Clear();
        foreach (var handle in waiting)
        {
            handle.CloseCompleteEvent -= OnCloseComplete;
            handle.Close();
            handle.Destroy();
        }
        _current.Close();
    }

    private void OpenHandle(IModalHandle handle)
    {
        _current = handle;
        handle.Parent = _modalsParent;
        handle.CloseCompleteEvent += OnCloseComplete;
        try
        {
            handle.Open();
        }
        catch (Exception e)
        {
            // A modal that cannot open counts as closed: the mask and the queue must not wait for it.
            CoreLogger.LogError(LogModule, "opening " + handle.Name + " failed: " + e);
            if (ReferenceEquals(_current, handle)) OnCloseComplete(handle);
        }
    }

    private void OnCloseComplete(IModalHandle handle)
    {
        handle.CloseCompleteEvent -= OnCloseComplete;
        handle.Destroy();
        if (!ReferenceEquals(handle, _current))
        {
            // A held or queued modal closed by itself: the current one stays.
            _sustainedModals.Remove(handle);
            _queueModals.Remove(handle);
            return;
        }
        _current = null;
        if (_sustainedModals.Count > 0)
        {
            var top = _sustainedModals[^1];
            _sustainedModals.RemoveAt(_sustainedModals.Count - 1);
            _current = top;
            try
            {
                top.RetunToForeground();
            }
            catch (Exception e)
            {
                // A held modal that cannot come back counts as closed, like one that cannot open.
                CoreLogger.LogError(LogModule, "returning " + top.Name + " to the foreground failed: " + e);
                if (ReferenceEquals(_current, top)) OnCloseComplete(top);
            }
        }
        else if (_queueModals.Count > 0)
        {
            var next = _queueModals[0];
            _queueModals.RemoveAt(0);
            OpenHandle(next);
        }
        else _modalsCanvas?.HideMask();
    }

    private void OnMaskClick()
    {
        if (_current is { MaskType: IModalMaskType.CloseOnOutSideTap }) _current.Close();
    }
}
