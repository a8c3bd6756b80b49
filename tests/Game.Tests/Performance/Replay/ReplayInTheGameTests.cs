/*
 * Runs GameRecordManage's replays after the game has entered its map scene. Record supplies the
 * data of one match, with different looks for the player and the rival. One test compares the
 * textures and colours on the roles with those values; the other follows the pelvis through a
 * popup clip and compares jumps with sounds frame by frame. Both call CleanVideo at the end to
 * clear the replay away.
 */
using Gymnast.Character;
using Gymnast.Engine;
using Gymnast.Contest;
using Gymnast.Performance;
using Gymnast.Shell;
using Gymnast.Game.Tests.GameFramework;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.Performance.Replay;

/// <summary>Replays over the map of the running game, with the real characters: how the gymnasts look and what a replay leaves behind.</summary>
public sealed class ReplayInTheGameTests
{
    private readonly FrameworkGame g = new();
    private readonly GameRecordManage director;

    public ReplayInTheGameTests()
    {
        g.Enter(ZuvoSceneID.Map);
        director = ZuvoRoot.GetInstance<GameRecordManage>();
    }

    /// <summary>
    /// A new record on each call, so a test may alter its own. The two gymnasts differ in eyes,
    /// brows, skin, country, ribbon and team, so swapping their data would show.
    /// </summary>
    private static GameVideoData Record() => new()
    {
        m_CurCharacterData = new GameCharacterVideoData
        {
            m_CurPlayerDressData = ["leotards_001_001", "jacket_001_001"],
            m_CurRoleData = new GameRoleDB { eyeball = 6, eyebrow = 4, skincolor = 5 },
            m_CurPlayerMakeupData = [new GameCharacterMakeupData(ZuvoMakeupCategory.Lipstick, 2)],
            CountryCode = "FR",
        },
        OpponentCharacterData = new GameCharacterVideoData
        {
            m_CurRoleData = new GameRoleDB { eyeball = 2, eyebrow = 9, skincolor = 7 },
            CountryCode = "JP",
        },
        m_CurSceneData = new GameSceneVideoData
        {
            m_CurPlayerSkillData = [new GameSkillsData { m_Index = 1, m_AniTime = 2f, m_AniCameraPath = "CameraAnim/camera@ribbon_dance01" }],
            SelectRibbonIndex = 3,
            SelectTeamIndex = 1,
        },
        OpponentSceneData = new GameSceneVideoData { SelectRibbonIndex = 5, SelectTeamIndex = 2 },
        countryFlagImage = CountryJsonData.Instance.GetCountryIcon("FR"),
        RoundNum = 2,
    };

    /// <summary>
    /// Looks through inactive children too, and gives null if the part, renderer or texture is
    /// absent, which then fails the comparison with a name.
    /// </summary>
    private static string? Texture(SceneObject? part) => part?.GetComponentInChildren<SkinnedMeshRenderer>(true)?.Material.MainTexture?.Name;

    /// <summary>
    /// Searches the dress renderers because bare skin is a material on them, known by its name; the
    /// search throws if none has one.
    /// </summary>
    private static Color SkinOf(ZuvoRoleEntity role) => new ZuvoRoleShapingTarget(role).DressRenderers
        .SelectMany(r => r.Materials).First(m => ShapingRoleData.IsSkinMaterial(m.Name)).Color;

    /// <summary>
    /// Single demands exactly one flag item, so a missing or doubled flag throws.
    /// </summary>
    private static string? FlagOf(ZuvoRoleEntity role) => role.Dress!.GetDressItemsByCategory("flag").Single().ItemRenderers![0].Material.MainTexture?.Name;

    private static string IconName(string code) => Resources.Load<Texture2D>(CountryJsonData.Instance.GetCountryIcon(code))!.Name;

    [Fact]
    public void AReplayShowsBothGymnastsWithTheLooksTheyWereRecordedWith()
    {
        director.ShowVideo(Record(), " ", false);
        g.Steps(2);

        var her = director._recordGymnastControl!.Role!;
        var face = new ZuvoRoleShapingTarget(her);
        // Texture names count from one while the recorded indexes count from zero: eyeball 6 is
        // eye_007 and eyebrow 4 is eyebrow_005. The skin colour uses its index unchanged.
        Assert.Equal("eye_007", Texture(face.EyeballObject));
        Assert.Equal("eyebrow_005", Texture(face.EyebrowObject));
        Assert.Equal(ShapingRoleData.mSkinColor[5], (Color32)SkinOf(her));
        Assert.Equal(IconName("FR"), FlagOf(her));
        // The record lists a jacket, yet the replay must show no active jacket.
        Assert.All(her.Dress!.GetDressItemsByCategory("jacket"), set => Assert.False(set.IsActive));
        Assert.Equal(GameRecordManage.ShadowHeight, her.Shadow!.FollowFreezeY, 4);
        // Lipstick is painted into a layer texture of the head's material, so one pixel that is
        // not fully clear shows it was applied.
        var lips = (Texture2D)face.HeadObject!.GetComponentInChildren<SkinnedMeshRenderer>(true)!.Material.GetTexture("_LayerTex1")!;
        Assert.Contains(lips.GetPixels32(), p => p.A > 0);

        var rival = director._opponentGymnast!.Role!;
        var rivalFace = new ZuvoRoleShapingTarget(rival);
        Assert.Equal("eye_003", Texture(rivalFace.EyeballObject));
        Assert.Equal("eyebrow_010", Texture(rivalFace.EyebrowObject));
        Assert.Equal(ShapingRoleData.mSkinColor[7], (Color32)SkinOf(rival));
        Assert.Equal(IconName("JP"), FlagOf(rival));
        Assert.All(director._opponentTeammateRoles, mate => Assert.Equal(IconName("JP"), FlagOf(mate!.Role!)));
        director.CleanVideo();
    }

    [Fact]
    public void APopupReplaySoundsOnceForEachJumpOfHerDanceAsSheLands()
    {
        var record = Record();
        // One skill of 11 seconds, inside the 13 seconds watched below, so its landings all fall
        // within the loop.
        record.m_CurSceneData!.m_CurPlayerSkillData = [new GameSkillsData { m_Index = 0, m_AniTime = 11f, m_AniCameraPath = "CameraAnim/camera@ribbon_dance01" }];
        director.ShowVideo(record, "rival", true);
        g.Steps(1);
        var pelvis = director.soundControl!.flowerBone.Single()!;
        Assert.Equal("Bip001 Pelvis", pelvis.Name);
        Assert.Same(director._recordGymnastControl!.Role!.Transform, director.soundControl._flower);

        // Her jumps as the pelvis shows them: up 5 cm above standing, then back down; a sound is due at each landing.
        int jumps = 0, sounds = 0;
        bool up = false;
        director.soundControl.Landed += _ => sounds++;
        for (int f = 0; f < 13 * 30; f++)
        {
            g.Steps(1);
            // The pelvis stands at 0.5. Above 0.05 counts as up, and only 0.03 or lower counts as
            // landed. The gap stops small wobbles from counting twice: a lift of 0.06, then 0.04,
            // then 0.03 gives one jump, counted at the last value.
            float lift = pelvis.Position.Y - 0.5f;
            if (!up && lift > 0.05f) up = true;
            else if (up && lift <= 0.03f)
            {
                up = false;
                jumps++;
            }
            // Checked in each frame, so a sound one frame early or late fails, not just a wrong
            // total.
            Assert.Equal(jumps, sounds);
        }
        // Without this the test would pass on a dance that never leaves the floor, as zero jumps
        // equal zero sounds.
        Assert.True(jumps >= 2, "the dance had no jumps to hear");
        director.CleanVideo();
    }
}
