using Gymnast.Core;
using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>Hides named and tagged objects when it starts and, when asked to, shows them again when it is destroyed.</summary>
public class ObjectHider : Behaviour
{
    public string[] deactivateByName = Array.Empty<string>();
    public string[] deactivateByTag = Array.Empty<string>();

    /// <summary>Hide when the component starts.</summary>
    public bool deactivate = true;

    /// <summary>Show the hidden objects again when the component is destroyed.</summary>
    public bool reactivate;

    protected List<SceneObject>? _deactivations;

    /// <summary>The active objects with the names, then the active objects with the tags.</summary>
    public IEnumerable<SceneObject> GetDeactivations()
    {
        foreach (var name in deactivateByName)
            if (SceneObject.Find(name) is { ActiveInHierarchy: true } found) yield return found;
        var tagged = new List<SceneObject>();
        foreach (var tag in deactivateByTag)
            tagged.AddRange(SceneObject.FindAllWithTag(tag).Where(static o => o.ActiveInHierarchy));
        foreach (var obj in tagged) yield return obj;
    }

    public void Deactivate()
    {
        if (!deactivate) return;
        _deactivations = GetDeactivations().ToList();
        foreach (var obj in _deactivations)
        {
            CoreLogger.LogInfo(LoggerModules.SceneManager, $"SceneLoader deactivating {obj.Name}");
            obj.SetActive(false);
        }
    }

    public void Reactivate()
    {
        if (!reactivate || _deactivations is null) return;
        foreach (var obj in _deactivations)
        {
            if (!IsAlive(obj)) continue;
            CoreLogger.LogInfo(LoggerModules.SceneManager, $"SceneLoader reactivating {obj.Name}");
            obj.SetActive(true);
        }
    }

    protected override void Start() => Deactivate();

    protected override void OnDestroy() => Reactivate();
}
