using Gymnast.Engine;
using Gymnast.GameFramework;

namespace Gymnast.Salon;

/// <summary>The clinic character's idle steps: her stand-by, and in turn a sigh and a smile.</summary>
public sealed class ClinicAnimationData : PoseIdleAnimationData
{
    public ClinicAnimationData()
        : base([new ZVAnimationData("clinic_standby", "", WrapMode.Once)],
            [new ZVAnimationData("clinic_standby02", "voice/player@clinic_standby02", WrapMode.Once), new ZVAnimationData("clinic_smile", "", WrapMode.Once)])
    {
    }
}
