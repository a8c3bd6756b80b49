using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.Publishing;

/// <summary>A marker placed in every loaded scene: when its scene goes, the crash report's trail records which scene closed.</summary>
public class OnSceneUnloadCrashTools : GameView
{
#pragma warning disable IDE1006
    [Inject] public ICrashTools crashTools { get; set; } = null!;
#pragma warning restore IDE1006

    protected override void OnDestroy()
    {
        // Not injected when it was made without a running application: there is no trail to add to.
        if (crashTools is not null)
        {
            string scene = SceneObject.Scene?.Name ?? World.Current.Scenes.Active.Name;
            crashTools.AddBreadCrumb("On scene closing: " + scene);
        }
        base.OnDestroy();
    }
}
