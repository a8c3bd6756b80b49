/*
 * Holds the state of one countdown, which its routine in TickerService updates and the service's
 * text getters read.
 */
#pragma warning disable IDE1006
using Gymnast.Engine;

namespace Gymnast.Core;

/// <summary>One running countdown.</summary>
public sealed class TickerObject
{
    public Routine? routine;
    public string lastSystemTime = "0";
    public bool stop;
    public float minutes;
    public float seconds;
    public float timeLeft;
    public string timerCounter = "";
}
