namespace Gymnast.Composition;

/// <summary>A serialisable record of game properties.</summary>
public sealed class GameProperties
{
#pragma warning disable IDE1006
    public string leaderboardId { get; set; } = "";
#pragma warning restore IDE1006
}
