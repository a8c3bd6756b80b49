using Gymnast.Presentation;

namespace Gymnast.Character;

/// <summary>A part of a role (its dress, its body), a component on the role's own object.</summary>
public class ZuvoRoleUnitBase : GameView
{
    /// <summary>The role this unit belongs to; set by <see cref="Init"/>.</summary>
    public ZuvoRoleEntity? Owner { get; private set; }

    public virtual void Init(ZuvoRoleEntity owner) => Owner = owner;
}
