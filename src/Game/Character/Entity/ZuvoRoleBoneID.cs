namespace Gymnast.Character;

/// <summary>The bones scene code reaches on a role's body.</summary>
public enum ZuvoRoleBoneID
{
    None = 0,
    Root = 1,
    Head = 2,
    Body = 3,
}
