using System.Globalization;
using Gymnast.Engine;
using Gymnast.GameFramework;

namespace Gymnast.Performance;

/// <summary>The pictures of saved performances: PNG files in the persistent data folder, named without ".png" in the records.</summary>
public static class PerformancePictures
{
    public const string Prefix = "PlayerVideoDance_";

    /// <summary>
    /// A picture name for the game time now that no file in the folder has yet. The game time starts from zero on
    /// every run, so the plain name can belong to an older record's picture; a counter is added until it is free.
    /// </summary>
    public static string FreeName(float gameTime)
    {
        string name = Prefix + gameTime.ToString(CultureInfo.InvariantCulture);
        if (!File.Exists(ZVShot.GetTexturePersistentDataPath(name))) return name;
        for (int n = 2; ; n++)
        {
            string next = name + "_" + n.ToString(CultureInfo.InvariantCulture);
            if (!File.Exists(ZVShot.GetTexturePersistentDataPath(next))) return next;
        }
    }

    /// <summary>Deletes a deleted record's picture unless one of the stored records still names it.</summary>
    public static void DeleteUnlessNamed(string? name, IEnumerable<string> storedRecords)
    {
        if (string.IsNullOrEmpty(name)) return;
        foreach (var text in storedRecords)
            if (VideoRecordText.Parse(text)?.m_VideoImagePath == name) return;
        try
        {
            ZVShot.DeleteTextureInPersistentDataPath(name);
        }
        catch (IOException e)
        {
            EngineConsole.Warning("PerformancePictures: could not delete the picture " + name + ": " + e.Message);
        }
    }
}
