using System.Numerics;
using Gymnast.Engine;
using Gymnast.GameFramework;

namespace Gymnast.Contest;

/// <summary>The card of one of the three teams she may dance with: a tap picks the team; it shrinks away from the middle of its list.</summary>
public class ContestMakeTeamItem : ZuvoUINormalButton
{
#pragma warning disable IDE1006
    public int teamIndex;
    public RectTransform? centerPos;
#pragma warning restore IDE1006

    /// <summary>Raised with the card when it is tapped.</summary>
    public event Action<ContestMakeTeamItem>? OnSelectItem;

    protected override void Start()
    {
        base.Start();
        centerPos = TournamentItemBase.FindScrollView(Transform);
    }

    public override void OnClick()
    {
        base.OnClick();
        OnSelectItem?.Invoke(this);
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (centerPos is null) return;
        float s = CardScale(TournamentItemBase.OffsetFromMiddle(Transform, centerPos));
        Transform.LocalScale = new Vector3(s, s, s);
    }

    /// <summary>Full size within 355 units of the middle, shrinking evenly to 0.7 at 710 units.</summary>
    public static float CardScale(float x) => Math.Clamp(1.3f - 0.3f * MathF.Abs(x) / TournamentItemBase.FarDistance, 0.7f, 1f);
}
