using System.Numerics;
using Gymnast.Core;
using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.GameFramework;

/// <summary>Loading and instantiating object templates through the resource manager, parenting, and get-or-add of components.</summary>
public static class ZuvoLoad
{
    /// <summary>What a re-parented object keeps.</summary>
    public enum TransStayOption
    {
        /// <summary>Nothing: local position zero, rotation identity, scale one.</summary>
        Non = 0,
        /// <summary>Its local position, rotation and scale under the new parent.</summary>
        Local = 1,
        /// <summary>Its world pose.</summary>
        World = 2,
    }

    public static T GetOrAddComponent<T>(SceneObject obj) where T : Component, new() => obj.GetComponent<T>() ?? obj.AddComponent<T>();

    public static T GetOrAddComponent<T>(Component component) where T : Component, new() => GetOrAddComponent<T>(component.SceneObject);

    /// <summary>The object's component of the kind, or a new one; null (with an error line) when the kind cannot be added.</summary>
    public static Component? GetOrAddComponent(SceneObject obj, Type kind)
    {
        if (obj.GetComponent(kind) is { } found) return found;
        return Add(obj, kind);
    }

    public static T GetOrAddComponentInChildren<T>(SceneObject obj, bool includeInactive) where T : Component, new()
        => obj.GetComponentInChildren<T>(includeInactive) ?? obj.AddComponent<T>();

    public static Component? GetOrAddComponentInChildren(SceneObject obj, Type kind, bool includeInactive)
    {
        return obj.GetComponentsInChildren<Component>(includeInactive).FirstOrDefault(kind.IsInstanceOfType) ?? Add(obj, kind);
    }

    private static Component? Add(SceneObject obj, Type kind)
    {
        try
        {
            if (typeof(Component).IsAssignableFrom(kind) && !kind.IsAbstract) return obj.AddComponent(kind);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or MissingMethodException)
        {
        }
        CoreLogger.LogError("ZuvoLoad", "ZuvoLoad->GetOrAddComponent: component [" + kind.Name + "] can NOT be added.");
        return null;
    }

    /// <summary>Re-parents the object keeping what the option says; nothing for a missing object.</summary>
    public static void SetParent(SceneObject? obj, Transform? parent, TransStayOption option)
    {
        if (obj is null || !EngineObject.IsAlive(obj)) return;
        var t = obj.Transform;
        t.SetParent(parent, worldPositionStays: option == TransStayOption.World);
        if (option != TransStayOption.Non) return;
        t.LocalPosition = Vector3.Zero;
        t.LocalRotation = Quaternion.Identity;
        t.LocalScale = Vector3.One;
    }

    public static void SetParent(Component? component, Transform? parent, TransStayOption option)
        => SetParent(component is null || component.IsDestroyed ? null : component.SceneObject, parent, option);

    /// <summary>A clone of the template re-parented with the option; null for a missing template.</summary>
    public static SceneObject? Instantiate(Template? template, Transform? parent, TransStayOption option)
    {
        if (template is null) return null;
        var obj = template.Instantiate();
        SetParent(obj, parent, option);
        return obj;
    }

    /// <summary>A clone of the template at the resource path; null for a missing path or template.</summary>
    public static SceneObject? Instantiate(string? path, Transform? parent, TransStayOption option)
        => string.IsNullOrEmpty(path) ? null : Instantiate(ResourceManager.Load<Template>(path), parent, option);

    public static T? Instantiate<T>(Template? template, Transform? parent, TransStayOption option) where T : class
        => Instantiate(template, parent, option)?.GetComponentInChildren<T>(includeInactive: true);

    public static T? Instantiate<T>(string? path, Transform? parent, TransStayOption option) where T : class
        => Instantiate(path, parent, option)?.GetComponentInChildren<T>(includeInactive: true);

    /// <summary>A clone of the template, or a new empty object when there is none; re-parented with the option.</summary>
    public static SceneObject InstantiateOrCreate(Template? template, Transform? parent, TransStayOption option)
    {
        var obj = template?.Instantiate() ?? new SceneObject();
        SetParent(obj, parent, option);
        return obj;
    }

    public static SceneObject InstantiateOrCreate(string? path, Transform? parent, TransStayOption option)
        => InstantiateOrCreate(string.IsNullOrEmpty(path) ? null : ResourceManager.Load<Template>(path), parent, option);

    public static T InstantiateOrCreate<T>(string? path, Transform? parent, TransStayOption option) where T : Component, new()
        => GetOrAddComponent<T>(InstantiateOrCreate(path, parent, option));

    public static T InstantiateOrCreate<T>(Template? template, Transform? parent, TransStayOption option) where T : Component, new()
        => GetOrAddComponent<T>(InstantiateOrCreate(template, parent, option));

    /// <summary>The object for the path (or a new one), with the component of the kind given as a value.</summary>
    public static Component? InstantiateOrCreate(Type kind, string? path, Transform? parent, TransStayOption option)
        => GetOrAddComponent(InstantiateOrCreate(path, parent, option), kind);

    public static T InstantiateOrCreateInChildren<T>(string? path, Transform? parent, TransStayOption option, bool includeInactive) where T : Component, new()
        => GetOrAddComponentInChildren<T>(InstantiateOrCreate(path, parent, option), includeInactive);

    /// <summary>A copy of the asset at the path (materials are copied this way); null with an error line when there is none.</summary>
    public static T? InstantiateOrCreateAssets<T>(string path) where T : class
    {
        if (ResourceManager.Load<T>(path) is { } asset)
            return asset is Material m ? new Material(m) as T : asset;
        CoreLogger.LogError("ZuvoLoad", "path is error or can not find \"" + typeof(T).Name + "\" target");
        return null;
    }

    /// <summary>Destroys the object's component of the kind when it has one.</summary>
    public static void RemoveComponent<T>(SceneObject obj) where T : Component
    {
        if (obj.GetComponent<T>() is { } c) EngineObject.Destroy(c);
    }

    public static void RemoveComponent<T>(Component component) where T : Component => RemoveComponent<T>(component.SceneObject);
}
