using System.Collections;
using Gymnast.Engine;

namespace Gymnast.Shell;

/// <summary>
/// Shows its story dialogs one after another under the dialog mask. With a gate path it first waits while the
/// object there is active (the rank popup's flag, put down when the popup is ready for the dialogs), and raises it
/// again at the end to tell the popup that the dialogs are over.
/// </summary>
public sealed class FTUEDoDialogEvent : FTUEEvent
{
#pragma warning disable IDE1006
    public readonly Queue<ZuvoStoryDialogDataModel> m_dialogQueue = new();
    public string? m_path;
#pragma warning restore IDE1006

    public FTUEDoDialogEvent() => m_eventType = EFTUEEventType.DoDialog;

    public override void InitEvent(object?[]? args)
    {
        if (args is null || args.Length == 0) return;
        if (args[0] is IEnumerable<ZuvoStoryDialogDataModel> dialogs)
            foreach (var dialog in dialogs) m_dialogQueue.Enqueue(dialog);
        m_path = args.Length > 1 ? args[1] as string : null;
    }

    public override bool IsRunning() => true;

    public ZuvoStoryDialogDataModel? PopDialog() => m_dialogQueue.TryDequeue(out var record) ? record : null;

    public override IEnumerator DoEvent()
    {
        var gate = string.IsNullOrEmpty(m_path) ? null : SceneObject.Find(m_path);
        while (EngineObject.IsAlive(gate) && gate!.ActiveSelf) yield return null;
        var manager = ZuvoStoryDialogManager.Instance;
        var record = PopDialog();
        if (record is not null) manager?.ShowMask(record);
        while (record is not null)
        {
            if (manager is not null) yield return manager.ShowDialog(record, null);
            record = PopDialog();
            yield return null;
        }
        manager?.HideMask();
        if (EngineObject.IsAlive(gate)) gate!.SetActive(true);
        DoEndAction();
    }
}
