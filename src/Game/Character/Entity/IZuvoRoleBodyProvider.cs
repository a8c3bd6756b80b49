using Gymnast.Engine;

namespace Gymnast.Character;

/// <summary>Where a role's body finds its bones and worn meshes by name, and hears of meshes coming and going.</summary>
public interface IZuvoRoleBodyProvider
{
    Transform? GetBone(string boneName);

    SkinnedMeshRenderer? GetRenderer(string rendererName);

    /// <summary>Raised with a renderer and true right after it is worn, with false right before it goes.</summary>
    event Action<SkinnedMeshRenderer, bool>? OnRendererChanged;
}
