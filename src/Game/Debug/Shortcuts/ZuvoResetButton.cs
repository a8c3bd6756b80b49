using Gymnast.Data;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;

namespace Gymnast.Debugging;

/// <summary>
/// Wipes the local progress: every setting, the downloaded bundles and the game database. The database is closed
/// before its folder is deleted; afterwards the screen takes no more input and asks for a restart.
/// </summary>
public sealed class ZuvoResetButton : ZuvoUINormalButton
{
    public const string DbFolder = "DB";

#pragma warning disable IDE1006
    public Text? nameText { get; set; }
#pragma warning restore IDE1006

    /// <summary>The database to close first; the bound one when not set.</summary>
    public IGameDB? GameDB { get; set; }

    public override void OnRegister()
    {
        base.OnRegister();
        Prepare();
    }

    /// <summary>Finds the label; the button stays only in god mode.</summary>
    internal void Prepare()
    {
        nameText ??= SceneObject.GetComponentInChildren<Text>();
        if (!ZuvoDebugSettingsData.Instance.IsGodModeEnabled) SceneObject.SetActive(false);
    }

    public override void OnClick()
    {
        base.OnClick();
        if (!ZuvoDebugSettingsData.Instance.IsGodModeEnabled) return;
        KeyValueSettings.DeleteAll();
        KeyValueSettings.Save();
        AssetBundleCache.ClearCache();
        (GameDB ?? ZuvoRoot.TryGetInstance<IGameDB>())?.Terminate();
        string folder = Path.Combine(Application.PersistentDataPath, DbFolder);
        try
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineConsole.Error($"{nameof(ZuvoResetButton)}: the game database could not be deleted: {e.Message}");
        }
        if (nameText is not null) nameText.Value = "Restart";
        if (EventSystem.Current is { } events) events.Enabled = false;
        EngineConsole.Warning($"{nameof(ZuvoResetButton)}: local progress wiped; restart the game");
    }
}
