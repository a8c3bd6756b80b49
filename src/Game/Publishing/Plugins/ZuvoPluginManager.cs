using System.Collections;
using Gymnast.Core;
using Gymnast.Engine;

namespace Gymnast.Publishing;

/// <summary>
/// The native plug-in's pages and permissions as a desktop has them: the permissions it knows are granted at once
/// (a desktop asks none), and the privacy and terms pages open in the browser; a run without a window only logs them.
/// </summary>
public class ZuvoPluginManager : Behaviour
{
    /// <summary>The Android permissions the game asks for.</summary>
    public static readonly IReadOnlyList<string> KnownPermissions = new[]
    {
        "android.permission.CAMERA",
        "android.permission.WRITE_EXTERNAL_STORAGE",
        "android.permission.READ_EXTERNAL_STORAGE",
    };

#pragma warning disable IDE1006
    public string privacyPolicyUrl = "https://gymnast.example/privacy";
    public string termsOfUseUrl = "https://gymnast.example/terms";
#pragma warning restore IDE1006

    /// <summary>Registering at start-up, it settles the game's language: the player's choice, else the device's.</summary>
    protected override void Awake() => GameFramework.ZuvoLanguageSetting.LoadLanguage();

    /// <summary>The pages asked for, in order (for tests and headless runs).</summary>
    public List<string> OpenedPages { get; } = new();

    public void showPrivacyPolicy() => OpenPage(privacyPolicyUrl);

    public void showTermsOfUse() => OpenPage(termsOfUseUrl);

    /// <summary>Calls <paramref name="end"/> with true for a known permission, false for any other.</summary>
    public IEnumerator RequestPermission(string permission, string rationale, Action<bool>? end)
    {
        _ = rationale;
        end?.Invoke(KnownPermissions.Contains(permission));
        yield break;
    }

    public void RegisterNotifications() { }

    // The game's local notifications are planned when the player leaves it.
    protected override void OnApplicationPause(bool paused)
    {
        if (paused) RequestNotifications();
    }

    protected override void OnApplicationQuit() => RequestNotifications();

    private static void RequestNotifications() => GameFramework.ZuvoRoot.TryGetInstance<GameFramework.RequestGeneralLocalNotificationSignal>()?.Dispatch();

    private void OpenPage(string url)
    {
        OpenedPages.Add(url);
        CoreLogger.LogNotice(nameof(ZuvoPluginManager), "open page " + url);
        Engine.Application.OpenURL(url);
    }
}
