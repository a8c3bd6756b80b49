/*
 * Relays application events through lambdas hooked up once in the constructor, so listeners can
 * depend on IApplicationEvents instead of the application object.
 */
namespace Gymnast.Core;

/// <summary>Forwards the application object's six events to its own subscribers.</summary>
public sealed class ApplicaitonEvents : IApplicationEvents
{
    public ApplicaitonEvents(GameApplication application)
    {
        // The lambda reads the event when it fires; passing the delegate itself would freeze
        // today's empty handler and miss later subscribers.
        application.GainedFocus += () => GainedFocus();
        application.LostFocus += () => LostFocus();
        application.Paused += () => Paused();
        application.Resumed += seconds => Resumed(seconds);
        application.Quit += () => Quit();
        application.LevelLoaded += index => LevelLoaded(index);
    }

    /// <summary>
    /// The empty starting handler keeps the delegate non-null, so raising it without subscribers
    /// needs no check.
    /// </summary>
    public event Action GainedFocus = static () => { };
    public event Action LostFocus = static () => { };
    public event Action Paused = static () => { };
    public event Action<float> Resumed = static _ => { };
    public event Action Quit = static () => { };
    public event Action<int> LevelLoaded = static _ => { };
}
