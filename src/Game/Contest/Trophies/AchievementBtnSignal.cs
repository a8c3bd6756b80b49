using Gymnast.Core.Injection;

namespace Gymnast.Contest;

/// <summary>A trophy of the shelf was touched (the button), or its close-up has closed (none).</summary>
public class AchievementBtnSignal : Signal<TrophyButton?>;
