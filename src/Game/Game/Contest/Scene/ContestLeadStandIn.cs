using Gymnast.Character;
using Gymnast.Engine;
using Gymnast.GameFramework;

namespace Gymnast.Game.Contest;

/// <summary>
/// Dresses the gymnast on the mat from the character assets once they are loaded, and hides the simple figure that
/// stands in for her meanwhile; the contest's staging replaces both with the player's own gymnast.
/// </summary>
public class ContestLeadStandIn : Behaviour
{
    public static readonly string[] Items = { "player", "head", "body", "hair_004_001", "leotards_018_004", "skirt_001_001" };
    private const string Controller = "dressup_animator";

    /// <summary>The simple figure shown until the dressed one is ready.</summary>
    public SceneObject? figure;

    private ZuvoAssetControl? control;

    protected override void Start()
    {
        control = ZuvoRoot.TryGetInstance<ZuvoAssetControl>();
        if (control is null) return;
        control.dressLoadConfigHolderFinishSignal.AddOnce(ok => { if (ok && IsAlive(this)) Dress(); });
        control.dressLoadConfigHolderSignal.Dispatch("");
    }

    private void Dress()
    {
        var role = new SceneObject("DressedLead");
        role.Transform.SetParent(Transform, false);
        role.Transform.LocalScale = new System.Numerics.Vector3(1.3f);
        DemoDressing.Dress(role, control!, Items, _ =>
        {
            if (figure is null) return;
            foreach (var part in figure.Transform.Children.ToList())
                if (part != role.Transform && !part.SceneObject.Name.StartsWith("Ribbon", StringComparison.Ordinal)) part.SceneObject.SetActive(false);
        });
        var animation = role.AddComponent<ZVCharacterAnimation>();
        animation.SetAnimatorController(Controller);
        var idle = new ZVSceneAnimationData();
        idle.SetStanbyData(new ZVAnimationData("com_standby", "", WrapMode.Loop, 0.4f, ""));
        animation.SetAnimationData(idle);
        animation.SwitchAnimation();
    }
}
