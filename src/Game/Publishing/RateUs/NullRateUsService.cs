/*
 * Answers false to each question about asking for a rating and otherwise only writes a log line.
 * It keeps no state, so no call, SetActive included, changes a later answer.
 */
using Gymnast.Engine;

namespace Gymnast.Publishing;

/// <summary>Rate-us without a publishing SDK: never asks, only logs.</summary>
public class NullRateUsService : IRateUsService
{
    public bool SmallSatisfactionPointReached()
    {
        EngineConsole.Log("NullRateUsService : SmallSatisfactionPointReached");
        return false;
    }

    public bool LargeSatisfactionPointReached()
    {
        EngineConsole.Log("NullRateUsService : LargeSatisfactionPointReached");
        return false;
    }

    public bool ShouldShowRateUs()
    {
        EngineConsole.Log("NullRateUsService : ShouldShowRateUs");
        return false;
    }

    public void Show(bool userAction) => EngineConsole.Log("NullRateUsService : Show");

    public void SetActive(bool active) => EngineConsole.Log("NullRateUsService : SetActive");

    /// <summary>
    /// The arguments are dropped, so even a never of true is not remembered here.
    /// </summary>
    public void DialogResultEvent(RateUsDialogResult result, bool never, bool userAction) => EngineConsole.Log("Obsolete function call");
}
