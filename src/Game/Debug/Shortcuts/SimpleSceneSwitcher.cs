using Gymnast.Engine;
using Gymnast.GameFramework;

namespace Gymnast.Debugging;

/// <summary>A drop-down of the scene table's scenes (but the title and the map) that enters the chosen one.</summary>
public sealed class SimpleSceneSwitcher : Behaviour
{
#pragma warning disable IDE1006
    public DebugDropdown? _dropdown;
    public List<ZuvoSceneID> _excludedSceneIds = [ZuvoSceneID.CoverPage, ZuvoSceneID.Map];
    public List<ZuvoSceneID> _availableSceneIds = [];
#pragma warning restore IDE1006

    /// <summary>The scene ids to offer from, in table order; the running start module's table when not set.</summary>
    public IEnumerable<ZuvoSceneID>? SceneTable { get; set; }

    protected override void Start()
    {
        _dropdown ??= SceneObject.GetComponentInChildren<DebugDropdown>();
        if (_dropdown is null) return;
        var table = SceneTable ?? ZuvoMainController.Instance?.StartModule?.SceneConfigDataDic.Keys ?? [];
        _availableSceneIds = table.Where(id => !_excludedSceneIds.Contains(id)).ToList();
        if (_availableSceneIds.Count == 0) return;
        _dropdown.SetOptions(_availableSceneIds.Select(id => id.ToString()).Prepend("None"));
        _dropdown.OnValueChanged.AddListener(OnChosen);
    }

    /// <summary>Entry 0 ("None") stays; entry i enters the i-th available scene.</summary>
    public void OnChosen(int index)
    {
        if (index <= 0 || index > _availableSceneIds.Count) return;
        ZuvoMainController.EnterScene(_availableSceneIds[index - 1]);
    }
}
