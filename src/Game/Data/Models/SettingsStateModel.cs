namespace Gymnast.Data;

/// <summary>Stand-in bound by the application context; the data layer gives it its behaviour.</summary>
public class SettingsStateModel
{
    /// <summary>Whether the device may vibrate; on until the player turns it off.</summary>
    public virtual bool VibrationOn { get; protected set; } = true;

    /// <summary>Flips the vibration switch and saves the settings; answers whether the save worked.</summary>
    public virtual bool ToogleVibration()
    {
        VibrationOn = !VibrationOn;
        return true;
    }
}
