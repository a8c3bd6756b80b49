/*
 * Wraps one RateUsStateData in properties: getters read the record, setters write it and then call
 * Save, so changing two values saves twice.
 */
using Gymnast.Data;

namespace Gymnast.Publishing;

/// <summary>The framework's rate-us record; every setter saves at once.</summary>
public class RateUsStateModel : StateModel<RateUsStateData>
{
    /// <summary>
    /// Creates the record on first access when none is held, so early reads give 0, false, the
    /// default date or empty text.
    /// </summary>
    private RateUsStateData Data => _data ??= new RateUsStateData();

    public int SatisfactionPoints
    {
        get => Data.satisfactionPoints;
        set { Data.satisfactionPoints = value; Save(); }
    }

    public bool NeverShow
    {
        get => Data.neverShow;
        set { Data.neverShow = value; Save(); }
    }

    public DateTime LastDisplayed
    {
        get => Data.lastDisplayed;
        set { Data.lastDisplayed = value; Save(); }
    }

    public string LastUpdateVersion
    {
        get => Data.lastUpdateVersion;
        set { Data.lastUpdateVersion = value; Save(); }
    }

    /// <summary>
    /// Goes through the property, not the record, so the reset is saved too.
    /// </summary>
    public void ResetSatisfactionPoints() => SatisfactionPoints = 0;
}
