namespace Gymnast.Util.Misc;

/// <summary>Archive operations kept as placeholders: nothing in the game packs or unpacks archives.</summary>
public static class ZipUtil
{
    /// <summary>Does nothing.</summary>
    public static void Unzip(string zipFilePath, string location) { }

    /// <summary>Does nothing.</summary>
    public static void Zip(string zipFileName, params string[] files) { }

    /// <summary>Returns no list.</summary>
    public static List<string>? ZipDirectoryContents(string zipFileName, string directoryPath) => null;
}
