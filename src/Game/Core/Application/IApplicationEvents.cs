namespace Gymnast.Core;

/// <summary>The six application events.</summary>
public interface IApplicationEvents
{
    event Action GainedFocus;
    event Action LostFocus;
    event Action Paused;
    /// <summary>With the seconds the application was paused.</summary>
    event Action<float> Resumed;
    event Action Quit;
    /// <summary>With the index of the scene the engine reports as loaded.</summary>
    event Action<int> LevelLoaded;
}
