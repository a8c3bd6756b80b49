/*
 * Asks EventSystemService for the current event state each time CheckEvents is called and writes
 * one matching line to the console as a warning, changing nothing on screen.
 */
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.Online;

/// <summary>Logs which state the event panels are in.</summary>
public class EventExtendedView : GameView
{
#pragma warning disable IDE1006
    [Inject] public EventSystemService eventSystemService { get; set; } = null!;
#pragma warning restore IDE1006

    /// <summary>
    /// The last arm takes requestFailed and also any value without an arm of its own, so the switch
    /// cannot throw.
    /// </summary>
    public void CheckEvents() => EngineConsole.Warning(eventSystemService.CheckEventState() switch
    {
        EventDispatch.noInternet => "EventExtendedView No Internet Available",
        EventDispatch.showCurrent => "EventExtendedView Show Current Available",
        EventDispatch.showAvailable => "EventExtendedView Show Available events",
        EventDispatch.noEvents => "EventExtendedView No Events Available",
        _ => "EventExtendedView Request to server failed",
    });
}
