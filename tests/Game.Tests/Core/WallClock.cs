using Gymnast.Engine;

namespace Gymnast.Game.Tests.Core;

/// <summary>The calendar of the current test world's hand-driven clock.</summary>
internal static class WallClock
{
    /// <summary>Sets the calendar (a local time unless its kind is UTC); the world's frames keep moving it on.</summary>
    public static void Set(DateTime time) => ((ManualClock)World.Current.Clock).SetWallTime(time);

    /// <summary>Moves the calendar on without running a frame, as time away from the game does.</summary>
    public static void Jump(TimeSpan by) => Set(World.Current.Time.UtcNow + by);
}
