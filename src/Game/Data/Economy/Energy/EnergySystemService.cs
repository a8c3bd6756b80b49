namespace Gymnast.Data;

/// <summary>Stand-in bound by the application context; the data layer gives it its behaviour.</summary>
public class EnergySystemService
{
}
