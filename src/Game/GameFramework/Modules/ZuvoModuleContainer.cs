using Gymnast.Core;
using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.GameFramework;

/// <summary>
/// Holds modules by the type they are bound as and by their key (the id's text; null and "" are one key). Adding a
/// module binds it as a value of that type under its id and runs its binding steps; removing runs its clean-up,
/// drops the binding and destroys its object.
/// </summary>
public class ZuvoModuleContainer : GameView
{
#pragma warning disable IDE1006
    public Dictionary<Type, Dictionary<string, ZuvoModuleBase>>? m_TypeModuleDic;
#pragma warning restore IDE1006

    private string Me => GetType().Name;

    /// <summary>The key of an id: "" for null and for the empty text, the id's text otherwise.</summary>
    public static string GetModuleKeyById(ref object? id)
    {
        if (id is string { Length: 0 }) id = null;
        return id?.ToString() ?? "";
    }

    /// <summary>The key-to-module table of the binding type, made on first use.</summary>
    public Dictionary<string, ZuvoModuleBase> GetModuleDic<T>() where T : ZuvoModuleBase
    {
        m_TypeModuleDic ??= new Dictionary<Type, Dictionary<string, ZuvoModuleBase>>();
        if (!m_TypeModuleDic.TryGetValue(typeof(T), out var table)) m_TypeModuleDic[typeof(T)] = table = new Dictionary<string, ZuvoModuleBase>();
        return table;
    }

    /// <summary>Adds a ready module under the binding type; null (and the module untouched) when the key is taken.</summary>
    public T? AddModule<T>(T module, object? id) where T : ZuvoModuleBase
    {
        var table = GetModuleDic<T>();
        string key = GetModuleKeyById(ref id);
        if (table.ContainsKey(key))
        {
            CoreLogger.LogError(Me, $"{Me}->AddModule: can NOT add module [{id}<{module.GetType().Name}>], because the one with same id already exists!");
            return null;
        }
        if (module.Transform.Parent != Transform) ZuvoLoad.SetParent(module, Transform, ZuvoLoad.TransStayOption.Non);
        ZuvoRoot.BindValue<T>(module, id);
        module.Init(id);
        table[key] = module;
        return module;
    }

    /// <summary>Adds a module of the binding type made from the template at the path, or on a bare object.</summary>
    public T? AddModule<T>(string? assetPath, object? id) where T : ZuvoModuleBase => AddModule<T, T>(assetPath, id);

    /// <summary>Adds a module of class <typeparamref name="TImpl"/>, bound and stored as <typeparamref name="T"/>.</summary>
    public TImpl? AddModule<T, TImpl>(string? assetPath, object? id) where T : ZuvoModuleBase where TImpl : T
        => AddCreated<T>(typeof(TImpl), assetPath, id) as TImpl;

    /// <summary>Adds a module of the class given as a value (the binding type itself when null), stored as <typeparamref name="T"/>.</summary>
    public T? AddModule<T>(Type? moduleType, string? assetPath, object? id) where T : ZuvoModuleBase
    {
        if (moduleType is null) return AddModule<T>(assetPath, id);
        if (!typeof(T).IsAssignableFrom(moduleType))
        {
            GetModuleKeyById(ref id);
            CoreLogger.LogError(Me, $"{Me}->AddModule: can NOT add module [{id}<{moduleType.Name}>], because the type is NOT module!");
            return null;
        }
        return AddCreated<T>(moduleType, assetPath, id);
    }

    private T? AddCreated<T>(Type moduleType, string? assetPath, object? id) where T : ZuvoModuleBase
    {
        // A key already taken fails before anything is made, so no half-built module runs its hooks.
        object? probe = id;
        if (GetModuleDic<T>().ContainsKey(GetModuleKeyById(ref probe)))
        {
            CoreLogger.LogError(Me, $"{Me}->AddModule: can NOT add module [{probe}<{moduleType.Name}>], because the one with same id already exists!");
            return null;
        }
        var made = ZuvoLoad.InstantiateOrCreate(assetPath, Transform, ZuvoLoad.TransStayOption.Non);
        // A class the engine cannot add (an abstract one) leaves no bare object behind under the container.
        var added = ZuvoLoad.GetOrAddComponent(made, moduleType) is T module ? AddModule(module, id) : null;
        if (added is null) EngineObject.Destroy(made);
        return added;
    }

    /// <summary>The module stored under the id, or null with a warning.</summary>
    public T? GetModule<T>(object? id) where T : ZuvoModuleBase
    {
        string key = GetModuleKeyById(ref id);
        if (GetModuleDic<T>().TryGetValue(key, out var module)) return module as T;
        CoreLogger.LogWarning(Me, $"{Me}->GetModule: can NOT get module [{id}<{typeof(T).Name}>], because id don't exist!");
        return null;
    }

    /// <summary>Cleans the module, drops its binding and destroys its object; a warning when there is none.</summary>
    public void RemoveModule<T>(object? id) where T : ZuvoModuleBase
    {
        var table = GetModuleDic<T>();
        string key = GetModuleKeyById(ref id);
        if (!table.TryGetValue(key, out var module))
        {
            CoreLogger.LogWarning(Me, $"{Me}->RemoveModule: NOT need remove module [{id}<{typeof(T).Name}>], because id don't exist!");
            return;
        }
        module.Clean();
        ZuvoRoot.Unbind<T>(id);
        table.Remove(key);
        EngineObject.Destroy(module.SceneObject);
    }
}
