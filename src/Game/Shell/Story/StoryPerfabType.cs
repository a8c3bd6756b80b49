namespace Gymnast.Shell;

/// <summary>The side of the screen a story dialog box stands on.</summary>
public enum StoryPerfabType
{
    Left = 0,
    Right = 1,
}
