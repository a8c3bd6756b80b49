using System.Text.RegularExpressions;

namespace Gymnast.Salon;

/// <summary>The nail photos' size and files: 4:3 pictures named "shot_" and the seconds, the ten newest kept.</summary>
public static partial class NailPhotoFiles
{
    public const float Ratio = 1.3333334f;
    public const int Kept = 10;

    /// <summary>The largest picture of the ratio that fits the screen, in whole pixels.</summary>
    public static (int Width, int Height) Size(int screenWidth, int screenHeight, float ratio = Ratio)
    {
        float width = screenWidth, height = screenHeight;
        if (ratio < width / height) width = height * ratio;
        else height = width / ratio;
        return ((int)width, (int)height);
    }

    public static string FileName(int seconds) => string.Format(System.Globalization.CultureInfo.InvariantCulture, "shot_{0}.png", seconds);

    [GeneratedRegex(@"^shot_\d{10}\.png$")]
    private static partial Regex PhotoName();

    /// <summary>
    /// Deletes all but the newest photos in the folder; other files, and names of another form, stay. An old photo
    /// that cannot be deleted is logged and left for the next time: it must not cost the photo just taken.
    /// </summary>
    public static void Prune(string folder, int kept = Kept, Action<string>? delete = null)
    {
        if (!Directory.Exists(folder)) return;
        var photos = Directory.GetFiles(folder).Where(p => PhotoName().IsMatch(Path.GetFileName(p)))
            .OrderByDescending(p => Path.GetFileName(p), StringComparer.Ordinal).Skip(kept).ToList();
        foreach (var old in photos)
        {
            try
            {
                (delete ?? File.Delete)(old);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Engine.EngineConsole.Warning($"{nameof(NailPhotoFiles)}: the old photo {Path.GetFileName(old)} could not be deleted: {e.Message}");
            }
        }
    }
}
