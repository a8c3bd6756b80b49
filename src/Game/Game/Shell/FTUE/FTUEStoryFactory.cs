namespace Gymnast.Game.Shell;

/// <summary>Builds the tutorial stories in code, fresh on every request; it keeps no story objects.</summary>
public static partial class FTUEStoryFactory
{
    public const int FirstStoryId = 1;
    public const int LastStoryId = 6;

#pragma warning disable IDE1006
    /// <summary>Story number to builder.</summary>
    public static readonly Dictionary<int, DGetFTUEStoryDelegate> m_storyDic = new();
#pragma warning restore IDE1006

    static FTUEStoryFactory() => FillStories();

    /// <summary>The story of the number, clamped to the stories there are; null when it has no builder.</summary>
    public static FTUEStory? GetFTUEStoryById(int storyId, GameRoleID roleId, bool win)
    {
        int id = Math.Clamp(storyId, FirstStoryId, LastStoryId);
        return m_storyDic.TryGetValue(id, out var build) ? build(roleId, win) : null;
    }

    /// <summary>Puts the game's own stories back (tests replace them).</summary>
    internal static void ResetStatics()
    {
        m_storyDic.Clear();
        FillStories();
    }

    private static void FillStories() { }
}
