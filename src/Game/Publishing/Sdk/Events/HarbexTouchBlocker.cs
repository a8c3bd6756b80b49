/*
 * Blocks touches by saving and zeroing camera masks and switching canvas groups off, then undoes
 * this from its records. Block may run repeatedly during one blocked period, adding newcomers
 * without overwriting saved values. BlockIfNeeded, called each frame by HarbexEventSystem, decides
 * when such a repeat is needed, and Unblock empties the records for the next period.
 */
using Gymnast.Engine;
using Gymnast.Engine.UI;

namespace Gymnast.Publishing;

/// <summary>
/// Stops the game's touches while an SDK view covers the screen: every camera's event mask goes to 0 and every
/// canvas's group stops taking touches; unblocking gives back exactly what was there. While blocked, a new scene
/// or new cameras are blocked too.
/// </summary>
public sealed class HarbexTouchBlocker
{
    private readonly Dictionary<Camera, int> _cameraEventMasks = new();
    /// <summary>
    /// Groups created by Block, which Unblock destroys; groups the canvases already had are only
    /// switched back on.
    /// </summary>
    private readonly List<CanvasGroup> _addedCanvasGroupsComponenets = new();
    private readonly List<CanvasGroup> _existedCanvasGroupsComponenets = new();
    private int _numOfCameras;
    private int _cid;
    private int _prevLevelIndex = -1;

    /// <summary>True while touches are blocked.</summary>
    public bool TouchesBlocked { get; private set; }

    public void Block()
    {
        TouchesBlocked = true;
        Remember();
        foreach (var camera in Camera.AllCameras)
        {
            // Only the first mask is kept. A second Block would otherwise save the 0 set below,
            // and Unblock would restore 0.
            if (!_cameraEventMasks.ContainsKey(camera)) _cameraEventMasks[camera] = camera.EventMask;
            camera.EventMask = 0;
        }
        foreach (var canvas in SceneObject.FindAll<Canvas>(includeInactive: true))
        {
            var group = canvas.GetComponent<CanvasGroup>();
            if (group is null)
            {
                group = canvas.SceneObject.AddComponent<CanvasGroup>();
                _addedCanvasGroupsComponenets.Add(group);
            }
            else if (group.Interactable && !_existedCanvasGroupsComponenets.Contains(group) && !_addedCanvasGroupsComponenets.Contains(group))
            {
                // Only a group found interactable is listed, so Unblock does not make one
                // interactable that the game had switched off.
                _existedCanvasGroupsComponenets.Add(group);
            }
            group.Interactable = false;
            group.BlocksRaycasts = false;
        }
    }

    public void Unblock()
    {
        TouchesBlocked = false;
        try
        {
            foreach (var group in _existedCanvasGroupsComponenets)
                if (!group.IsDestroyed) { group.Interactable = true; group.BlocksRaycasts = true; }
        }
        finally { _existedCanvasGroupsComponenets.Clear(); }
        try
        {
            foreach (var group in _addedCanvasGroupsComponenets)
                if (!group.IsDestroyed) EngineObject.Destroy(group);
        }
        finally { _addedCanvasGroupsComponenets.Clear(); }
        try
        {
            foreach (var (camera, mask) in _cameraEventMasks)
                if (!camera.IsDestroyed) camera.EventMask = mask;
        }
        catch (Exception e) { EngineConsole.Error("HarbexEventSystem: could not restore the cameras: " + e.Message); }
        finally { _cameraEventMasks.Clear(); }
    }

    /// <summary>Blocks again when a scene was loaded or the cameras changed since the last block.</summary>
    public void BlockIfNeeded()
    {
        if (!TouchesBlocked) return;
        var cameras = Camera.AllCameras;
        // The last camera's id reveals a swap that leaves the count equal: ids 10, 12 becoming 10,
        // 15 trigger a new block.
        int lastId = cameras.Count > 0 ? cameras[^1].InstanceId : 0;
        if (World.Current.Scenes.Active.BuildIndex != _prevLevelIndex || cameras.Count != _numOfCameras || lastId != _cid || NewCanvas()) Block();
    }

    private bool NewCanvas()
    {
        // A canvas without a group, or with one made interactable again, counts as new.
        foreach (var canvas in SceneObject.FindAll<Canvas>(includeInactive: true))
            if (canvas.GetComponent<CanvasGroup>() is not { Interactable: false }) return true;
        return false;
    }

    private void Remember()
    {
        var cameras = Camera.AllCameras;
        _numOfCameras = cameras.Count;
        // Must be computed as in BlockIfNeeded, or the comparison would block again every frame.
        _cid = cameras.Count > 0 ? cameras[^1].InstanceId : 0;
        _prevLevelIndex = World.Current.Scenes.Active.BuildIndex;
    }
}
