using Gymnast.Core;
using Gymnast.Engine;

namespace Gymnast.GameFramework;

/// <summary>Stand-in for the main controller until the game framework lands: it only says that it started.</summary>
public sealed class ZuvoMainController : Behaviour
{
    /// <summary>Builds the object of the template "ZuvoMainController".</summary>
    public static SceneObject Build()
    {
        var obj = new SceneObject("ZuvoMainController");
        obj.AddComponent<ZuvoMainController>();
        return obj;
    }

    protected override void Awake() => CoreLogger.LogNotice("ZuvoMainController", "main controller started");
}
