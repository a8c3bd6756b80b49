namespace Gymnast.Salon;

/// <summary>The clinic's eight tools; Perspective is the X-ray viewer.</summary>
public enum GameClinicItemId
{
    None = 0,
    Injector = 1,
    Thermometer = 2,
    Stethoscope = 3,
    Pill = 4,
    Spray = 5,
    Cotton = 6,
    IceBag = 7,
    Perspective = 8,
}
