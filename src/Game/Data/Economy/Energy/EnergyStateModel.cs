namespace Gymnast.Data;

/// <summary>Keeps when energy was last charged; every write is saved at once.</summary>
public class EnergyStateModel : EconomyStateModel<EnergyStateData>
{
    public string LastChargeTime
    {
        get => Data.lastChargeTime;
        set
        {
            Data.lastChargeTime = value;
            Save();
        }
    }
}
