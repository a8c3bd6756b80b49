/*
 * Sorts the sparkle items below this object into two tables by camera state, keyed by category,
 * and plays the one that fits the current state. Start fills the tables, so a Play before it, or
 * for a category without an item, does nothing.
 */
using Gymnast.Character;
using Gymnast.Engine;

namespace Gymnast.Styling;

/// <summary>Plays the sparkle of a category that fits where the camera stands.</summary>
public sealed class MakeupEffectControl : Behaviour
{
#pragma warning disable IDE1006
    public MakeupEffectState m_CameraState;
    public readonly Dictionary<ZuvoMakeupCategory, MakeupEffectItem> m_EffectDict_Near = new();
    public readonly Dictionary<ZuvoMakeupCategory, MakeupEffectItem> m_EffectDict_Far = new();
#pragma warning restore IDE1006

    protected override void Start()
    {
        // Inactive children are indexed too, and of two items with the same state and category the
        // later one found wins.
        foreach (var item in GetComponentsInChildren<MakeupEffectItem>(includeInactive: true))
            (item.state == MakeupEffectState.Near ? m_EffectDict_Near : m_EffectDict_Far)[item.category] = item;
    }

    public void Play(ZuvoMakeupCategory category)
    {
        var table = m_CameraState == MakeupEffectState.Near ? m_EffectDict_Near : m_EffectDict_Far;
        if (table.TryGetValue(category, out var item)) item.Play();
    }

    public void SetCameraState(MakeupEffectState state) => m_CameraState = state;
}
