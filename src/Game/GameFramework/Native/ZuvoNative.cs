using System.Collections;
using Gymnast.Engine;

namespace Gymnast.GameFramework;

/// <summary>
/// The game framework's bridge to the platform's alerts, toasts, gallery and log. A desktop has none of the phone's
/// native ones, so alerts are the game's own <see cref="SimpleAlertView"/>, toasts its own <see cref="ZuvoToast"/>
/// label and the gallery a folder (<see cref="Application.GalleryPath"/>).
/// </summary>
public static class ZuvoNative
{
    /// <summary>Writes the message to the engine log as an error line.</summary>
    public static void Log(string message) => EngineConsole.Error(message);

    public static void Log(string format, params object?[] args) => Log(string.Format(format, args));

    /// <summary>The platform's language text ("en_US"); a desktop has no such text and answers an empty one.</summary>
    public static string GetCurrentLanguage() => "";

    /// <summary>A short toast with the message.</summary>
    public static void ShowPrompt(string message) => ZuvoToast.Show(message, ZuvoToast.ShortDuration);

    /// <summary>
    /// An alert with one button, or two when <paramref name="otherButton"/> is not empty; the routine ends when the
    /// player answers and runs that button's action. The back key cancels: the other button when there is one.
    /// </summary>
    public static IEnumerator ShowAlertView(string title, string message, string button, Action? buttonAction, string otherButton, Action? otherButtonAction)
    {
        string? pressed = null;
        bool answered = false;
        SimpleAlertView.Show(title, message, button, otherButton, text =>
        {
            pressed = text;
            answered = true;
        });
        while (!answered) yield return new WaitForEndOfFrame();
        bool hasOther = !string.IsNullOrEmpty(otherButton);
        var action = hasOther && pressed == otherButton ? otherButtonAction : buttonAction;
        action?.Invoke();
    }

    /// <summary>
    /// Copies the picture file into the gallery under <paramref name="name"/> with the file's extension, never over
    /// an earlier picture (a number is added instead); false, logged, when it cannot be written.
    /// </summary>
    public static bool SaveImageToGallery(string path, string name)
    {
        try
        {
            var gallery = Application.GalleryPath;
            Directory.CreateDirectory(gallery);
            var ext = Path.GetExtension(path);
            var target = Path.Combine(gallery, name + ext);
            for (int n = 2; File.Exists(target); n++) target = Path.Combine(gallery, $"{name}_{n}{ext}");
            File.Copy(path, target);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log("ZuvoNative->SaveImageToGallery: " + e.Message);
            return false;
        }
    }
}
