using Gymnast.Engine;
using Gymnast.Engine.UI;

namespace Gymnast.Performance;

/// <summary>What the single and double tap buttons do alike to their parts.</summary>
public static class GymButtonParts
{
    /// <summary>The name of a button's ring, the child whose horizontal scale grades a press.</summary>
    public const string RingName = "Image - Button - BG";

    /// <summary>The clip a grade label plays when it shows.</summary>
    public const string LabelClip = "Dance_UI_Cool_Effect";

    /// <summary>The seconds a done button stays before it goes.</summary>
    public const float LingerSeconds = 1f;

    /// <summary>The ring under a root, searched depth first.</summary>
    public static Transform? FindRing(SceneObject root)
    {
        foreach (var t in root.GetComponentsInChildren<Transform>(includeInactive: true))
            if (t.SceneObject.Name == RingName) return t;
        return null;
    }

    /// <summary>The ring's horizontal scale; a button without a ring grades as a miss.</summary>
    public static float RingScale(SceneObject root) => FindRing(root)?.LocalScale.X ?? -1f;

    public static void DisableImages(SceneObject root)
    {
        foreach (var image in root.GetComponentsInChildren<Image>(includeInactive: true)) image.Enabled = false;
    }

    /// <summary>Stops a touch target from taking further pointer presses.</summary>
    public static void StopBlocking(SceneObject? target)
    {
        if (target?.GetComponent<CanvasGroup>() is { } group) group.BlocksRaycasts = false;
        else if (target?.GetComponent<Image>() is { } image) image.RaycastTarget = false;
    }

    /// <summary>Whether the touch target still takes presses.</summary>
    public static bool TakesPresses(SceneObject? target) => target is not null && target.GetComponent<CanvasGroup>() is not { BlocksRaycasts: false };

    public static void ShowLabel(SceneObject? label)
    {
        if (label is null) return;
        label.SetActive(true);
        label.GetComponent<Animation>()?.Play(LabelClip);
    }

    /// <summary>Plays every particle system under the root except the left-out ones.</summary>
    public static void Burst(SceneObject root, IEnumerable<ParticleSystem?> leftOut)
    {
        var skip = leftOut.Where(p => p is not null).ToHashSet();
        foreach (var p in root.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
            if (!skip.Contains(p)) p.Play(withChildren: false);
    }

    /// <summary>Whether a press may be taken now: not while the game is paused.</summary>
    public static bool PlayAllowsPress(GymData data) => data.gameState != GYMGameState.Stop;
}
