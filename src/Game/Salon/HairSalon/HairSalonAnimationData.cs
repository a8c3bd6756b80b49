namespace Gymnast.Salon;

/// <summary>The hair-salon character's idle steps: the plain stand-by, and the mirror, look and smile poses.</summary>
public sealed class HairSalonAnimationData : PoseIdleAnimationData
{
    public HairSalonAnimationData()
        : base([HairSalonData.Instance.CA_Salon_Standby01_Noloop], Poses(HairSalonData.Instance))
    {
    }

    private static IEnumerable<GameFramework.ZVAnimationData> Poses(HairSalonData d) =>
        [d.CA_Salon_Mirror01, d.CA_Salon_Mirror02, d.CA_Salon_Standby02, d.CA_Salon_Look, d.CA_Salon_Smile];
}
