using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>
/// The state machine a modal handle drives: opens, closes, goes to the background and comes back. The base opens
/// and closes at once; subclasses play animations and complete later. Main thread only.
/// </summary>
public class AppModalView : Behaviour
{
    public enum States { Closed = 0, Opening = 1, Open = 2, Closing = 3 }

    private States _state = States.Closed;
    private bool _isInBackground;

    /// <summary>Closing has finished.</summary>
    public event Action CloseCompleteEvent = static () => { };

    /// <summary>Opening has finished.</summary>
    public event Action OpenCompleteEvent = static () => { };

    /// <summary>Opening begins.</summary>
    public event Action OpenEvent = static () => { };

    public States State
    {
        get => _state;
        set => _state = value;
    }

    public bool IsOpen => _state != States.Closed;

    public bool IsInBackground => _isInBackground;

    public void Open()
    {
        if (_state is States.Opening or States.Open) return;
        // A view that opens is in the foreground, also one reused after it closed in the background.
        _isInBackground = false;
        SceneObject.SetActive(true);
        _state = States.Opening;
        OpenEvent();
        OnOpen();
    }

    public void Close()
    {
        if (_state == States.Closing) return;
        if (_state == States.Opening)
        {
            OnCloseComplete();
            return;
        }
        _state = States.Closing;
        if (_isInBackground) OnCloseComplete();
        else OnClose();
    }

    public virtual void OnOpen() => OnOpenComplete();

    public virtual void OnOpenComplete()
    {
        _state = States.Open;
        OpenCompleteEvent();
    }

    public virtual void OnClose() => OnCloseComplete();

    public virtual void OnCloseComplete()
    {
        _state = States.Closed;
        SceneObject.SetActive(false);
        CloseCompleteEvent();
    }

    /// <summary>Hides the view behind the next modal; a view that is closing finishes its close instead.</summary>
    public virtual void MoveToBackground()
    {
        if (_state == States.Closing)
        {
            OnCloseComplete();
            return;
        }
        _isInBackground = true;
        SceneObject.SetActive(false);
    }

    public virtual void RetunToForeground()
    {
        if (_state == States.Closing) return;
        _isInBackground = false;
        SceneObject.SetActive(true);
    }
}
