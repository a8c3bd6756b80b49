namespace Gymnast.Shell;

/// <summary>How the player left or entered an activity.</summary>
public enum SceneEntryFrom
{
    From_Done_Click = 0,
    From_Map_Click = 1,
    From_Phone_Click = 2,
    From_Thought_Bubble_Click = 3,
    From_Other = 4,
    None = 5,
}
