using System.Numerics;
using Gymnast.Core;
using Gymnast.Engine;

namespace Gymnast.Util.Pooling;

/// <summary>Keeps inactive copies of object templates under its own object, so a screen opened again reuses a copy instead of building one.</summary>
/// <remarks>
/// Each template's waiting copies form a queue: releases append, allocations take the one that has waited longest.
/// The pool owns the waiting copies; handed-out copies belong to the caller until released. Main thread only.
/// </remarks>
public class ObjectPool : Component
{
    private readonly Dictionary<Template, List<SceneObject>> _poolDictionary = new();
    private readonly Dictionary<SceneObject, Template> _allocatedDictionary = new();
    private readonly Dictionary<string, Template> _templatePathDictionary = new(StringComparer.Ordinal);

    /// <summary>An active copy of the template: the longest-waiting pooled one, else a new one under the pool object.</summary>
    public SceneObject Allocate(Template template) => HandOut(template, TakeWaiting(template) ?? CreateInstance(template));

    /// <summary>As <see cref="Allocate(Template)"/>, placed at a world position and rotation; a new copy takes them relative to the pool object.</summary>
    public SceneObject Allocate(Template template, Vector3 position, Quaternion rotation)
    {
        var instance = TakeWaiting(template);
        if (instance is not null) Place(instance, position, rotation);
        else
        {
            // Placed at the root first, then moved under the pool keeping its local values.
            instance = template.Instantiate();
            Place(instance, position, rotation);
            instance.Transform.SetParent(Transform, worldPositionStays: false);
        }
        return HandOut(template, instance);
    }

    /// <summary>A copy of the template at the path, which is loaded through the application's asset manager the first time only; null when there is no such template.</summary>
    public SceneObject? Allocate(string templatePath)
    {
        if (!_templatePathDictionary.TryGetValue(templatePath, out var template))
        {
            template = LoadTemplate(templatePath);
            if (template is null) return null;
            _templatePathDictionary[templatePath] = template;
        }
        return Allocate(template);
    }

    /// <summary>
    /// Takes a handed-out copy back, inactive, to the end of its template's queue. A copy already waiting is left
    /// where it is (a second release, warned about); anything else the pool did not hand out is destroyed.
    /// </summary>
    public void Release(SceneObject instance)
    {
        if (!_allocatedDictionary.Remove(instance, out var template))
        {
            if (_poolDictionary.Values.Any(waiting => waiting.Contains(instance)))
            {
                EngineConsole.Warning("ObjectPool: " + instance.Name + " is released again while it waits in the pool - ignored");
                return;
            }
            EngineObject.Destroy(instance);
            return;
        }
        var waiting = ListFor(template);
        instance.SetActive(false);
        instance.Transform.SetParent(Transform, worldPositionStays: false);
        waiting.Add(instance);
    }

    /// <summary>Pre-fills the pool with <paramref name="count"/> new inactive copies of the template.</summary>
    public void AddToPool(Template template, int count)
    {
        for (int i = 0; i < count; i++)
        {
            var instance = CreateInstance(template);
            _allocatedDictionary[instance] = template;
            Release(instance);
        }
    }

    /// <summary>Loads the template at the path (always, even when the path is known) and pre-fills the pool with it; nothing when there is none.</summary>
    public void AddToPool(string templatePath, int count)
    {
        var template = LoadTemplate(templatePath);
        if (template is null) return;
        _templatePathDictionary[templatePath] = template;
        AddToPool(template, count);
    }

    /// <summary>True once any copy of the template went through the pool, even when none is waiting now.</summary>
    public bool IsInPool(Template template) => _poolDictionary.ContainsKey(template);

    /// <summary>True when the path was loaded through the pool and its template has a queue.</summary>
    public bool IsInPool(string templatePath)
        => _templatePathDictionary.TryGetValue(templatePath, out var template) && IsInPool(template);

    /// <summary>True while the copy is handed out and not yet released.</summary>
    public bool IsInstanceAllocated(SceneObject instance) => _allocatedDictionary.ContainsKey(instance);

    /// <summary>Destroys the template's waiting copies and forgets it; copies still handed out are destroyed when released.</summary>
    public void RemoveFromPool(Template template)
    {
        foreach (var instance in _allocatedDictionary.Where(p => p.Value == template).Select(p => p.Key).ToList())
            _allocatedDictionary.Remove(instance);
        foreach (var path in _templatePathDictionary.Where(p => p.Value == template).Select(p => p.Key).ToList())
            _templatePathDictionary.Remove(path);
        if (!_poolDictionary.Remove(template, out var waiting)) return;
        foreach (var instance in waiting) EngineObject.Destroy(instance);
    }

    /// <summary><see cref="RemoveFromPool(Template)"/> for the template loaded from the path, if any.</summary>
    public void RemoveFromPool(string templatePath)
    {
        if (_templatePathDictionary.TryGetValue(templatePath, out var template)) RemoveFromPool(template);
    }

    /// <summary>Destroys every waiting and every handed-out copy and forgets everything.</summary>
    public void RemoveFromPoolAll()
    {
        foreach (var waiting in _poolDictionary.Values)
            foreach (var instance in waiting) EngineObject.Destroy(instance);
        foreach (var instance in _allocatedDictionary.Keys.Reverse().ToList()) EngineObject.Destroy(instance);
        _poolDictionary.Clear();
        _allocatedDictionary.Clear();
        _templatePathDictionary.Clear();
    }

    /// <summary>Writes each template with the number of copies waiting to the console.</summary>
    public void DebugPrint()
    {
        EngineConsole.Log("============DebugPrint");
        foreach (var (template, waiting) in _poolDictionary)
            EngineConsole.Log("=========" + template + " " + waiting.Count);
    }

    /// <summary>The template's longest-waiting copy, taken out of its queue; null when none waits. Copies destroyed meanwhile are dropped.</summary>
    private SceneObject? TakeWaiting(Template template)
    {
        var waiting = ListFor(template);
        while (waiting.Count > 0)
        {
            var instance = waiting[0];
            waiting.RemoveAt(0);
            if (EngineObject.IsAlive(instance)) return instance;
        }
        return null;
    }

    private List<SceneObject> ListFor(Template template)
    {
        if (!_poolDictionary.TryGetValue(template, out var waiting))
        {
            waiting = new List<SceneObject>();
            _poolDictionary[template] = waiting;
        }
        return waiting;
    }

    private static void Place(SceneObject instance, Vector3 position, Quaternion rotation)
    {
        instance.Transform.Position = position;
        instance.Transform.Rotation = rotation;
    }

    /// <summary>The template at the path from the asset manager of the application object the pool sits on.</summary>
    private Template? LoadTemplate(string path) => GetComponent<IGameApplication>()?.AssetManager.GetResource<Template>(path);

    private SceneObject CreateInstance(Template template) => template.Instantiate(Transform);

    private SceneObject HandOut(Template template, SceneObject instance)
    {
        _allocatedDictionary[instance] = template;
        instance.SetActive(true);
        return instance;
    }
}
