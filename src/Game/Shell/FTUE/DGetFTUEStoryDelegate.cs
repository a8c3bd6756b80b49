namespace Gymnast.Shell;

/// <summary>Builds one tutorial story for the player's role.</summary>
public delegate FTUEStory? DGetFTUEStoryDelegate(GameRoleID roleId, bool win);
