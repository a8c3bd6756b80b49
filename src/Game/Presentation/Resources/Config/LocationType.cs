namespace Gymnast.Presentation;

/// <summary>Where a location's bundles come from; written as a number in the configuration.</summary>
public enum LocationType
{
    Streaming = 0,
    Server = 1,
    ODR = 2,
}
