/*
 * Adapts a role entity to IShapingRole by looking parts up afresh on each read, so nothing is
 * cached when body or dress changes.
 */
using Gymnast.Engine;

namespace Gymnast.Character;

/// <summary>A role entity seen by the appearance applier: its body's face renderers and everything it wears.</summary>
public sealed class ZuvoRoleShapingTarget(ZuvoRoleEntity role) : IShapingRole
{
    /// <summary>
    /// ShapingRoleData.SetRoleData unwraps this for hair colour and flag, which need the entity
    /// itself.
    /// </summary>
    public ZuvoRoleEntity Role { get; } = role;

    public SceneObject? HeadObject => Part(ZuvoRoleRendererID.Head);
    public SceneObject? EyelashObject => Part(ZuvoRoleRendererID.Eyelash);
    public SceneObject? EyebrowObject => Part(ZuvoRoleRendererID.EyeBrow);
    public SceneObject? EyeballObject => Part(ZuvoRoleRendererID.EyeBall);
    public SceneObject? EyelineObject => Part(ZuvoRoleRendererID.EyeLine);

    /// <summary>
    /// No dress gives an empty sequence, and items without renderers add nothing, so SetSkinColor
    /// can loop unchecked.
    /// </summary>
    public IEnumerable<Renderer> DressRenderers =>
        Role.Dress?.GetAllDressItems().SelectMany(item => item.ItemRenderers ?? []) ?? Enumerable.Empty<Renderer>();

    /// <summary>
    /// Null without a body or renderer; ShapingRoleData.Apply then skips the part.
    /// </summary>
    private SceneObject? Part(ZuvoRoleRendererID id) => Role.Body?.GetRenderer(id)?.SceneObject;
}
