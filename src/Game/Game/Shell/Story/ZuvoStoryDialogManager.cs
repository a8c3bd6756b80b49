using Gymnast.Engine;
using Gymnast.GameFramework;

namespace Gymnast.Game.Shell;

/// <summary>Keeps the story dialogs on screen and closes them all when <see cref="ZuvoSignals.ZuvoCloseAllStoryDialog"/> is dispatched.</summary>
public sealed class ZuvoStoryDialogManager : Behaviour
{
    private readonly List<SceneObject> _dialogs = new();

    /// <summary>The dialogs open now.</summary>
    public IReadOnlyList<SceneObject> Dialogs => _dialogs;

    /// <summary>Keeps a dialog until it is closed.</summary>
    public void Add(SceneObject dialog)
    {
        if (!_dialogs.Contains(dialog)) _dialogs.Add(dialog);
    }

    /// <summary>Closes (destroys) every dialog still open.</summary>
    public void CloseAll()
    {
        foreach (var dialog in _dialogs)
            if (IsAlive(dialog)) Destroy(dialog);
        _dialogs.Clear();
    }

    protected override void Awake() => ZuvoSignals.ZuvoCloseAllStoryDialog.AddListener(CloseAll);

    protected override void OnDestroy() => ZuvoSignals.ZuvoCloseAllStoryDialog.RemoveListener(CloseAll);
}
