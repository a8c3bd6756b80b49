namespace Gymnast.Publishing;

/// <summary>The SDK's root folder inside the project.</summary>
public static class HarbexRootPath
{
    public static readonly string Value = Path.Combine("Orvane", "HARBEX");
}
