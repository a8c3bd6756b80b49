using System.Collections;
using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Engine;

namespace Gymnast.GameFramework;

/// <summary>
/// Saves a picture file into the gallery after asking for the storage permission, shows the result as a toast and
/// calls back. The file is removed once it is in the gallery; a save that fails keeps it, since it is then the
/// only copy of the picture.
/// </summary>
public class SaveImageCommand : GameCommand
{
    public const string StoragePermission = "android.permission.WRITE_EXTERNAL_STORAGE";

    public enum ProcessResult
    {
        None = 0,
        ProcessSucceed = 1,
        ProcessFailed = 2,
        ProcessCancelled = 3,
    }

#pragma warning disable IDE1006
    [Inject] public string ImagePath { get; set; } = "";
    [Inject] public Action<bool>? endAction { get; set; }

    public ProcessResult mProcessResult;
    public string mProcessResultInfo = "";
#pragma warning restore IDE1006

    public override void Execute()
    {
        Retain();
        if (ZuvoMainController.Instance is { } host) host.StartRoutine(Save());
        else
        {
            var routine = Save();
            while (routine.MoveNext()) { }
        }
    }

    private IEnumerator Save()
    {
        mProcessResult = ProcessResult.None;
        mProcessResultInfo = "";
        bool granted = false;
        if (ZuvoMainController.PluginManager is { } plugins)
        {
            yield return plugins.RequestPermission(StoragePermission, GameLocalization.Get("txt_permission_rationale_save_to_gallery"), g => granted = g);
        }
        var saved = granted && File.Exists(ImagePath) && ZuvoNative.SaveImageToGallery(ImagePath, Path.GetFileNameWithoutExtension(ImagePath));
        mProcessResult = saved ? ProcessResult.ProcessSucceed : ProcessResult.ProcessFailed;
        ZuvoNative.ShowPrompt(saved
            ? GameLocalization.Get("txt_prompt_info_share_photo_album_succeed")
            : GameLocalization.Get("txt_prompt_info_share_photo_album_failed") + "\n" + mProcessResultInfo);
        if (saved) TryDelete(ImagePath);
        Release();
        endAction?.Invoke(saved);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CoreLogger.LogWarning(nameof(SaveImageCommand), "could not remove the saved picture: " + e.Message);
        }
    }
}
