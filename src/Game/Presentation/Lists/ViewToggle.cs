/*
 * Hides all its views in Awake; OpenView then hides the one opened last before showing the next.
 */
using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>Shows exactly one of a fixed set of screens.</summary>
public class ViewToggle : Behaviour
{
    public SceneObject[] views = Array.Empty<SceneObject>();
    private SceneObject? _activeView;

    public SceneObject? ActiveView => _activeView;

    protected override void Awake()
    {
        foreach (var view in views) view.SetActive(false);
        _activeView = null;
    }

    public void OpenView(int index) => OpenView(views[index]);

    public void OpenView(SceneObject view)
    {
        // Hiding first means that reopening the current view still leaves it visible.
        _activeView?.SetActive(false);
        _activeView = view;
        view.SetActive(true);
    }
}
