using Gymnast.Engine;
using Gymnast.Styling;
using Gymnast.GameFramework;

namespace Gymnast.Contest;

/// <summary>A winner's idle cycle of the dress-up animations: the third pose, then the stand-by twice, over and over.</summary>
public class ContestWinerAnimData : ISceneAnimationData
{
    private readonly List<ZVAnimationData> baseList;
    private readonly List<ZVAnimationData> poseList;
    private int counter;

    public ContestWinerAnimData(ZuvoDressupData dressup)
    {
        baseList = [dressup.CA_Dressup_Standby];
        poseList = [dressup.CA_Dressup_Pose3];
    }

    public ZVAnimationData? GetNextAnimData()
    {
        if (counter < 1)
        {
            counter = 2;
            return poseList[RandomSource.Range(0, poseList.Count)];
        }
        counter--;
        return baseList[RandomSource.Range(0, baseList.Count)];
    }
}
