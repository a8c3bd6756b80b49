using Gymnast.Core.Injection;

namespace Gymnast.Shell;

/// <summary>Award gold: the count of coins and the value they carry in all.</summary>
public class GenerateStarSingal : Signal<int, int>
{
}
