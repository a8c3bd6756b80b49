using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>An item template: the template itself, or the path to load it from when it is unset.</summary>
[Serializable]
public class PrefabData
{
    public Template? itemPrefab;
    public string itemPrefabPath = "";
}
