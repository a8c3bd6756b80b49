namespace Gymnast.Character;

/// <summary>A worn item that must come off when a new one goes on.</summary>
public sealed class ZuvoDressItemConflictData
{
#pragma warning disable IDE1006
    public ZuvoDressItemHolder? itemHolder;
#pragma warning restore IDE1006
}
