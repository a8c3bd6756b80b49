using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Publishing;

namespace Gymnast.Presentation;

/// <summary>
/// Turns each release of the back key (Escape) into one question put to the listeners, newest first, after the
/// publishing SDK has had the first chance to consume it; the first listener that handles the key ends the walk.
/// A press that nobody handles does nothing. Lives on "GameRoot" for the whole run. Main thread only.
/// </summary>
public class BackButtonService : MainView, IBackButtonService
{
#pragma warning disable IDE1006
    /// <summary>The publishing SDK's core services, injected by the application context.</summary>
    [Inject] public IHarbexCoreServices harbexCoreServices { get; set; } = new NullHarbexCoreServices();
#pragma warning restore IDE1006

    private readonly List<IBackButtonListener> _listeners = new();

    /// <summary>The chain, oldest first.</summary>
    public IReadOnlyList<IBackButtonListener> Listeners => _listeners;

    public ITask GetInitializer(IServiceResolver resolver) => resolver.TaskFactory.FromEnumerableAction(EnumerableAction.NullAction);

    public void AddListener(IBackButtonListener listener) => _listeners.Add(listener);

    public void RemoveListener(IBackButtonListener listener) => _listeners.Remove(listener);

    public void DefaultBackButtonAction() => GameApplication.RequestEngineQuit();

    /// <summary>One back press: the SDK first, then the listeners from the newest to the oldest.</summary>
    public void OnBackPressed()
    {
        if (harbexCoreServices.OnBackPressed()) return;
        for (int i = _listeners.Count - 1; i >= 0; i--)
        {
            // A listener may shorten the chain while it handles the key; the walk goes on from the next lower position.
            if (i >= _listeners.Count) i = _listeners.Count - 1;
            if (i < 0) return;
            var listener = _listeners[i];
            if (listener is EngineObject gone && !EngineObject.IsAlive(gone))
            {
                _listeners.RemoveAt(i);
                continue;
            }
            if (listener.HandleBackButtonPress()) return;
        }
    }

    protected override void Update()
    {
        if (Input.GetKeyUp(Input.BackKey)) OnBackPressed();
    }
}
