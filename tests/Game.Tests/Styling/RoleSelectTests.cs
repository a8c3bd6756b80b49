/*
 * Checks the character choice popup and the idle poses of the girls on its stage. Most tests enter
 * face shaping, call Open, press a girl by button name and step the game until Popup finds
 * nothing; only then do they read the role's look, dress and makeup. The first choice in a game
 * differs from later ones, because firstChooseCharater starts out true and a choice clears it, so
 * the order of openings within a test matters. The last test drives the pose picker alone with
 * scripted draws.
 */
using System.Numerics;
using Gymnast.Character;
using Gymnast.Engine;
using Gymnast.Shell;
using Gymnast.Styling;
using Gymnast.Game.Tests.GameFramework;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.Styling;

/// <summary>The character choice popup, opened in the running game's face shaping, headless.</summary>
public class RoleSelectTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so every test begins with its own
    /// game and a first choice still to be made.
    /// </summary>
    private readonly FrameworkGame g = new();

    private RoleSelectedPopup? Popup() => g.W.World.Scenes.Loaded.Append(g.W.World.Scenes.Persistent)
        .SelectMany(s => s.GetRootObjects()).SelectMany(o => o.GetComponentsInChildren<RoleSelectedPopup>()).FirstOrDefault();

    /// <summary>
    /// The caller must have entered the shaping scene already. The popup object can be found before
    /// its girls are there, so the wait is for four characters, and the further 20 steps let the
    /// popup settle before it is pressed.
    /// </summary>
    private RoleSelectedPopup Open()
    {
        ZuvoMainController.ShowPopup(RoleSelectedPopup.TemplatePath, IModalMaskType.Masked, ZuvoAudioID.None);
        RoleSelectedPopup? popup = null;
        g.StepUntil(() => (popup = Popup()) is { characters.Count: 4 }, "the four girls");
        g.Steps(20);
        return popup!;
    }

    [Fact]
    public void ChoosingDianaGivesHerNameLookAndOutfitOnceAndTheFirstOpeningHasNoClose()
    {
        g.Enter(ZuvoSceneID.Shaping);
        var popup = Open();
        Assert.False(popup.closeBtn!.ActiveSelf);
        // Taken before the choice, as the expected values for the current look afterwards.
        var diana = g.Global.roleBasicInfos(GameRoleID.Diana, false)!;
        var stagePicture = popup.m_StageImage!.Texture!;
        // Two girls are pressed with no step between. The assertions below expect Diana, who is
        // character3, so the first press must win and the second must be ignored.
        popup.OnButtonClickWithButtonName("character3");
        popup.OnButtonClickWithButtonName("character4");
        g.StepUntil(() => Popup() is null, "the popup to close");
        // The stage picture goes with the popup rather than once collected.
        Assert.True(stagePicture.IsDestroyed);
        var look = g.Global.curRoleInfos;
        Assert.Equal((diana.name, diana.eyesize, diana.skincolor, diana.hairColorIndex), (look.name, look.eyesize, look.skincolor, look.hairColorIndex));
        var dress = ZuvoRoot.GetInstance<Gymnast.Character.ZuvoRoleControl>().CurRole!.Dress!;
        Assert.All(g.Global.GetRolesOriginDress(GameRoleID.Diana), id => Assert.True(dress.ItemIsDressed(id), id));
        Assert.False(ZuvoRoot.GetInstance<GameRecordStateModel>().firstChooseCharater);

        // A second opening shows its close button, and closing it changes nothing.
        popup = Open();
        Assert.True(popup.closeBtn!.ActiveSelf);
        popup.OnButtonClickWithButtonId(ZuvoUIButtonID.Popup_Close);
        g.StepUntil(() => Popup() is null, "the popup to close");
        Assert.Equal(diana.name, g.Global.curRoleInfos.name);
    }

    private void PressBack()
    {
        // The key is scheduled for the coming frame, since the current one has already been
        // counted. The 30 steps then give the popup time to react, or to show that it does not.
        g.Input.KeyPress(Time.FrameCount + 1, Key.Escape);
        g.Steps(30);
    }

    [Fact]
    public void TheBackKeyLeavesTheFirstChoiceWaitingForHerAndClosesALaterOne()
    {
        g.Enter(ZuvoSceneID.Shaping);
        var popup = Open();
        PressBack();
        Assert.Same(popup, Popup());
        Assert.True(ZuvoRoot.GetInstance<GameRecordStateModel>().firstChooseCharater);
        popup.OnButtonClickWithButtonName("character2");
        // The back key while she is being dressed lets the dressing finish.
        PressBack();
        g.StepUntil(() => Popup() is null, "the popup to close");
        Assert.Equal(g.Global.roleBasicInfos(GameRoleID.EVA, false)!.name, g.Global.curRoleInfos.name);

        popup = Open();
        PressBack();
        g.StepUntil(() => Popup() is null, "the back key to close a later choice");
    }

    [Fact]
    public void ChoosingAGirlGivesHerAnUnpaintedFaceWhereverHerMakeupWasPainted()
    {
        g.Enter(ZuvoSceneID.Shaping);
        var role = ZuvoRoot.GetInstance<ZuvoRoleControl>().CurRole!;
        var head = role.Body!.GetRenderer(ZuvoRoleRendererID.Head)!;
        var lashes = role.Body.GetRenderer(ZuvoRoleRendererID.Eyelash)!;
        // Blush goes into the head's own texture, lipstick and shadow into its layers, a lash look into the lashes'.
        static Texture2D Painted(Color32 colour)
        {
            // Every pixel gets the one colour, so any paint left over after the choice shows up in
            // a pixel comparison.
            var t = new Texture2D(64, 64);
            t.RawPixels.Fill(colour);
            t.Apply();
            return t;
        }
        head.Material.MainTexture = Painted(new Color32(255, 0, 0, 255));
        head.Material.SetTexture("_LayerTex1", Painted(new Color32(0, 0, 255, 255)));
        head.Material.SetTexture("_LayerTex2", Painted(new Color32(0, 255, 0, 255)));
        lashes.Material.MainTexture = Painted(new Color32(255, 0, 255, 255));
        // Puts an entry in the makeup record too; without it the check for an empty record could
        // pass with nothing having been cleared.
        g.Global.SetCurRoleMakeupData(ZuvoMakeupCategory.Cheek, 2);

        var popup = Open();
        popup.OnButtonClickWithButtonName("character2");
        g.StepUntil(() => Popup() is null, "the popup to close");

        Assert.Empty(g.Global.GetCurRoleMakeupData());
        // Pixels are compared rather than references, so it doesn't matter whether the material
        // holds the shipped texture itself or a copy.
        Assert.Equal(Engine.Resources.Load<Texture2D>(FaceTextureReset.HeadPath)!.GetPixels32(), ((Texture2D)head.Material.MainTexture!).GetPixels32());
        Assert.Equal(Engine.Resources.Load<Texture2D>(FaceTextureReset.EyelashPath)!.GetPixels32(), ((Texture2D)lashes.Material.MainTexture!).GetPixels32());
        // The layers lie over the head texture, so only their alpha has to be zero; the colour
        // under it is left open.
        foreach (var layer in new[] { "_LayerTex1", "_LayerTex2" })
            Assert.All(((Texture2D)head.Material.GetTexture(layer)!).GetPixels32(), p => Assert.Equal(0, p.A));
    }

    [Fact]
    public void EachGirlsTapAreaLiesOverWhereTheStageCameraDrawsHerAndSaysHerName()
    {
        g.Enter(ZuvoSceneID.Shaping);
        var popup = Open();
        var stage = popup.m_StageImage!.RectTransform!;
        float previousRight = float.NegativeInfinity;
        for (int i = 0; i < 4; i++)
        {
            var area = popup.pickAreas[i]!;
            var girl = popup.characters[i].Transform.Position;
            // Viewport X runs from 0 to 1 with the middle at 0.5, so the difference times the
            // picture's width is the girl's offset from its centre. At 0.25 on a picture 800 wide
            // she is drawn 200 to the left of it.
            float drawnAt = stage.AnchoredPosition.X + (popup.roleCamera!.WorldToViewportPoint(girl).X - 0.5f) * stage.SizeDelta.X;
            float left = area.AnchoredPosition.X - area.SizeDelta.X / 2, right = area.AnchoredPosition.X + area.SizeDelta.X / 2;
            // She must stand at least 40 units inside both edges, which also means an area
            // narrower than 80 can't pass.
            Assert.InRange(drawnAt, left + 40, right - 40);
            // Areas have to run from left to right in index order. Negative infinity lets the
            // first one through, and the 0.01 forgives rounding where two areas touch.
            Assert.True(left >= previousRight - 0.01f, $"area {i + 1} overlaps area {i}");
            previousRight = right;
            var name = popup.selectSprites[i]!.GetComponentInChildren<Engine.UI.Text>(includeInactive: true)!.Value;
            Assert.EndsWith(GameGlobalData.PresetName(RoleSelectedPopup.Girls[i])!, name);
        }
    }

    [Fact]
    public void NoneOfTheStagePosesTurnsAGirlAwayFromThePlayer()
    {
        g.Enter(ZuvoSceneID.Shaping);
        var popup = Open();
        var girl = popup.characters[0];
        var root = girl.SceneObject.Transform.FindDeep("Bip001")!;
        // Height is dropped here and from the facing below, so a lean or a camera set higher
        // doesn't count as turning away.
        var toCamera = Vector3.Normalize((popup.roleCamera!.Transform.Position - girl.Transform.Position) with { Y = 0 });
        foreach (var state in new[] { "com_standby", "du_pose01", "du_pose02", "du_pose03" })
        {
            // Automatic switching would replace the pose under test with another during the 75
            // frames.
            girl.Animation!.SetAutoSwithEnable(false);
            girl.Animation.Play(state);
            for (int frame = 0; frame < 75; frame++)
            {
                g.Steps(1);
                var facing = Vector3.TransformNormal(Vector3.UnitZ, root.LocalToWorldMatrix) with { Y = 0 };
                // Both vectors have length one, so the dot product is the cosine of the angle
                // between them; 0.7 allows a turn of about 45 degrees to either side.
                Assert.True(Vector3.Dot(Vector3.Normalize(facing), toCamera) > 0.7f, $"{state} turns her away at frame {frame}");
            }
        }
    }

    [Fact]
    public void AStageGirlNeverPosesTheSamePoseTwiceInARow()
    {
        // Countdowns of 1 and 2; the second pose is drawn as the first again and must be drawn once more.
        var draws = new Queue<int>([1, 2, 2, 2, 0, 1, 1]);
        // Each pose takes a countdown, then a pose number counted from 0. Here 1, 2 gives
        // du_pose03 and one standby; 2, 2, 0 rejects the repeated 2 and gives du_pose01 with two
        // standbys; 1, 1 gives du_pose02. That uses up all seven draws, and an eighth would throw
        // on the empty queue.
        var idle = new RoleSelectAnimationData(0, (_, _) => draws.Dequeue());
        var steps = Enumerable.Range(0, 6).Select(_ => idle.GetNextAnimData()!.AnimName).ToList();
        Assert.Equal(["du_pose03", "com_standby", "du_pose01", "com_standby", "com_standby", "du_pose02"], steps);
    }
}
