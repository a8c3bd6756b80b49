using Gymnast.Core.Injection;

namespace Gymnast.Styling;

/// <summary>Cover shoot: drop the fans' stars (count, score, what the score is handed to).</summary>
public class CSCreateStarSignal : Signal<int, int, Action<int>>
{
}
