using System.Collections;
using Gymnast.Engine;
using Gymnast.GameFramework;

namespace Gymnast.Shell;

/// <summary>
/// The first-time-user flow as the scenes call it. Each call does nothing while no flow runs (test worlds, tools),
/// so scene code needs no checks of its own.
/// </summary>
public static class FTUEHooks
{
    /// <summary>The rank popup's flag object: the flow's dialogs wait while it is active and raise it again when they are over.</summary>
    public const string RankFlagName = "FTUEFlag";

    /// <summary>Where the flow looks for the flag in a shown rank popup.</summary>
    public const string RankFlagPath = "Camera_Rank(Clone)/Canvas_Rank/RankPopup/Parent/" + RankFlagName;

    /// <summary>How long the ready rank popup stays alone on screen before the flow's dialogs may begin.</summary>
    public const float RankFlagDelay = 0.5f;

    /// <summary>A scene has finished loading: runs the flow's next step when its conditions hold; true when one started.</summary>
    public static bool ProcessFTUE() => ZuvoRoot.TryGetInstance<FTUEControl>()?.ProcessFTUE() ?? false;

    /// <summary>The player leaves for another scene or has completed one: the flow saves where it resumes.</summary>
    public static void ToNextStep() => ZuvoRoot.TryGetInstance<FTUEControl>()?.ToNextStep();

    /// <summary>The player backs out of the running step's scene: the step stops and waits to run again.</summary>
    public static void PutBackStep() => ZuvoRoot.TryGetInstance<FTUEControl>()?.PutBackStep();

    /// <summary>
    /// The rank popup's side of the handshake, run by the popup once it is ready to be closed: the flag goes down
    /// after a short pause, which lets a waiting dialog begin; when the flow raises it again the popup shows its
    /// hand towards its close button. Outside the tutorial nobody raises the flag, so no hand shows.
    /// </summary>
    public static IEnumerator RankPopupGate(SceneObject flag, Action showHand)
    {
        flag.SetActive(true);
        yield return new WaitForSeconds(RankFlagDelay);
        if (!EngineObject.IsAlive(flag)) yield break;
        flag.SetActive(false);
        while (EngineObject.IsAlive(flag) && !flag.ActiveSelf) yield return null;
        if (EngineObject.IsAlive(flag)) showHand();
    }
}
