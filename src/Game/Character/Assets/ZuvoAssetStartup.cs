using Gymnast.Core;
using Gymnast.Engine;

namespace Gymnast.Character;

/// <summary>
/// Puts the character asset control under the main controller, where the root locator finds it, and loads the
/// default configuration: what the start module's role set-up does once the game framework's modules are in.
/// </summary>
public static class ZuvoAssetStartup
{
    public const string ObjectName = "ZuvoAssetModule";

    /// <summary>Adds the control on its own child of <paramref name="parent"/> (once) and dispatches the load with "".</summary>
    public static ZuvoAssetControl Install(SceneObject parent)
    {
        var existing = parent.Transform.Find(ObjectName)?.SceneObject.GetComponent<ZuvoAssetControl>();
        if (existing is not null) return existing;
        var obj = new SceneObject(ObjectName);
        obj.Transform.SetParent(parent.Transform, worldPositionStays: false);
        var control = obj.AddComponent<ZuvoAssetControl>();
        var binder = SceneObject.FindFirst<GameRoot>()?.context?.InjectionBinder;
        if (binder is not null && binder.GetBinding<ZuvoAssetControl>() is null) binder.Bind<ZuvoAssetControl>().ToValue(control);
        control.dressLoadConfigHolderSignal.Dispatch("");
        return control;
    }
}
