using Gymnast.Engine;

namespace Gymnast.Styling;

/// <summary>Marks a collider over one face zone, so the clear tool knows which zone it touches.</summary>
public sealed class MakeupClearColliderTag : Behaviour
{
#pragma warning disable IDE1006
    public MakeupClearTag tag;
#pragma warning restore IDE1006
}
