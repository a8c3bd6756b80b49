namespace Gymnast.Presentation;

/// <summary>A configuration record that a holder stands for: a location or an asset bundle, known by its id.</summary>
public class HolderData
{
    public string Id = "";
}
