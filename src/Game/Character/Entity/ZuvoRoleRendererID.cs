namespace Gymnast.Character;

/// <summary>The skinned meshes scene code reaches on a role's body.</summary>
public enum ZuvoRoleRendererID
{
    None = 0,
    Head = 1,
    Body = 2,
    Eyelash = 3,
    EyeBall = 4,
    EyeBrow = 5,
    EyeLine = 6,
    Hand = 7,
    Arm = 8,
    Leg = 9,
}
