using Gymnast.Engine;
using Gymnast.Styling;
using Gymnast.GameFramework;

namespace Gymnast.Contest;

/// <summary>An idle cycle of the dress-up animations: the stand-by and a pose in turn, never the same pose twice in a row.</summary>
public class ContestPoseAnimData : ISceneAnimationData
{
    private readonly List<ZVAnimationData> baseList;
    private readonly List<ZVAnimationData> poseList;
    private int counter;
    private int lastPose = -1;

    public ContestPoseAnimData(ZuvoDressupData dressup)
    {
        baseList = [dressup.CA_Dressup_Standby];
        poseList = [dressup.CA_Dressup_Pose1, dressup.CA_Dressup_Pose2, dressup.CA_Dressup_Pose3];
    }

    public ZVAnimationData? GetNextAnimData()
    {
        if (counter < 1)
        {
            counter = 1;
            return baseList[RandomSource.Range(0, baseList.Count)];
        }
        counter--;
        int pose;
        do pose = RandomSource.Range(0, poseList.Count);
        while (pose == lastPose && poseList.Count > 1);
        lastPose = pose;
        return poseList[pose];
    }
}
