namespace Gymnast.Core;

/// <summary>The game's title, as a serialisable record.</summary>
public sealed class GameIdentity
{
#pragma warning disable IDE1006
    public string title { get; set; } = "";
#pragma warning restore IDE1006
}
