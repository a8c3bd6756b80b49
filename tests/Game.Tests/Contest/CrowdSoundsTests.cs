using Gymnast.Contest;
using Gymnast.Engine;
using Gymnast.GameFramework;
using Gymnast.Performance;
using Gymnast.Presentation;
using Gymnast.Shell;
using Gymnast.Game.Tests.GameFramework;

namespace Gymnast.Game.Tests.Contest;

/// <summary>The crowd's applause and handclap are in memory before a show can cheer, where each show is staged.</summary>
public sealed class CrowdSoundsTests
{
    [Theory]
    [InlineData(ZuvoSceneID.Contest)] // the contest's match
    [InlineData(ZuvoSceneID.Map)] // a replay from the gallery
    public void TheCrowdsClipsAreReadWhileTheSceneLoads(ZuvoSceneID scene)
    {
        var g = new FrameworkGame(before: ContestWorld.ResetContest);
        ZuvoRoot.GetInstance<GameRecordStateModel>().FirstChooseCountry = false;
        g.Enter(scene);
        var held = scene == ZuvoSceneID.Contest
            ? SceneObject.FindFirst<ContestMatchDirector>()!.CrowdSounds
            : ZuvoRoot.GetInstance<GameRecordManage>().CrowdSounds;
        string[] cheers = [ContestMatchDirector.ApplauseSound, ContestMatchDirector.HandclapSound];
        Assert.Equal(cheers.Length, held.Count);
        for (int i = 0; i < cheers.Length; i++)
        {
            Assert.NotNull(held[i]);
            // The clip a cheer plays is the one held, not a second read of its file.
            Assert.Same(held[i], Resources.Load<AudioClip>(SoundMapping.GetSoundClipPathForEventType(cheers[i])));
        }
    }
}
