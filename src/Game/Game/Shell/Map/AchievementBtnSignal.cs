using Gymnast.Core.Injection;

namespace Gymnast.Game.Shell;

/// <summary>The map's achievement button was pressed.</summary>
public class AchievementBtnSignal : Signal { }
