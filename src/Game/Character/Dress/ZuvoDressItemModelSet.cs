using Gymnast.Engine;

namespace Gymnast.Character;

/// <summary>One dressed item on a character: the item and the renderers of its models there, shown or hidden together.</summary>
public sealed class ZuvoDressItemModelSet(ZuvoDressItemHolder itemHolder)
{
    private bool active = true;

    public ZuvoDressItemHolder ItemHolder { get; } = itemHolder;

    /// <summary>The skinned renderers of the item's models on the character.</summary>
    public List<SkinnedMeshRenderer>? ItemRenderers { get; set; }

    /// <summary>Shows or hides every renderer's object; writing the value it has does nothing.</summary>
    public bool IsActive
    {
        get => active;
        set
        {
            if (active == value) return;
            active = value;
            foreach (var renderer in ItemRenderers ?? []) renderer.SceneObject.SetActive(value);
        }
    }
}
