using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Util.Hierarchy;

namespace Gymnast.GameFramework;

/// <summary>A name label that follows a named node of a 3D character (her head, say), at an offset, after each frame's updates.</summary>
public class GameFollowName : Behaviour
{
#pragma warning disable IDE1006
    public string m_TargetFollowName = "";
    public SceneObject? m_FollowParent;
    public Vector3 m_OffsetPos;
    public bool m_IsFollowPlayer = true;
    public Text? mainText;
#pragma warning restore IDE1006

    private bool _following;

    public bool IsFollowing => _following;

    /// <summary>Shows the name and starts following the role's node of the configured name; a role without it keeps the earlier node.</summary>
    public void InitFollowParent(Transform role, string name)
    {
        mainText ??= GetComponent<Text>();
        if (mainText is not null) mainText.Value = name;
        if (role.FindNode(m_TargetFollowName, true) is { } node) m_FollowParent = node.SceneObject;
        if (m_FollowParent is not null) _following = true;
    }

    protected override void LateUpdate()
    {
        if (!_following || m_FollowParent is not { } parent || !IsAlive(parent)) return;
        Transform.Position = parent.Transform.Position + m_OffsetPos;
    }
}
