using Gymnast.Core;
using Gymnast.Engine;
using Gymnast.GameFramework;

namespace Gymnast.Shell;

/// <summary>
/// Enters a scene of the table as soon as a normal start has reached the opening scene, through the main
/// controller as a player's tap would; for runs started on a chosen scene. Ends itself once the switch has begun.
/// </summary>
public sealed class DirectSceneEntry : Behaviour
{
    private ZuvoSceneID _target;

    /// <summary>Makes the entry, kept across scene loads until it has entered the scene.</summary>
    public static DirectSceneEntry Arm(ZuvoSceneID target)
    {
        var obj = new SceneObject(nameof(DirectSceneEntry));
        obj.KeepAcrossLoads();
        var entry = obj.AddComponent<DirectSceneEntry>();
        entry._target = target;
        return entry;
    }

    protected override void Update()
    {
        if (ZuvoMainController.Instance is not { StartModule: not null } || ZuvoMainController.sceneSwitchControl is not null) return;
        var opening = World.Current.Scenes.GetLoaded(GameSceneTable.FirstScene);
        if (opening is null || World.Current.Scenes.Active != opening) return;
        CoreLogger.LogNotice(nameof(DirectSceneEntry), "entering " + _target + " as the run asked");
        ZuvoMainController.EnterScene(_target);
        Destroy(SceneObject);
    }
}
