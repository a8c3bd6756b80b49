/*
 * Plays the cover shoot through a running FrameworkGame: choose a cover, take three photos, pick
 * the best one, then save or leave. The helpers build on one another: EnterAndChoose opens the
 * scene and closes the cover choice, Shoot takes one photo, and ShootThree joins them up to the
 * best-photo popup. Progress is made only by stepping frames, so each helper waits until its popup
 * has come or gone and, where input follows, until TouchEnable is true. The photo tests also look
 * at the files on disk.
 */
using Gymnast.Engine;
using Gymnast.Shell;
using Gymnast.Styling;
using Gymnast.Game.Tests.GameFramework;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.Styling;

/// <summary>The cover shoot, played through the running game, headless.</summary>
public class CoverShootTests
{
    private readonly FrameworkGame g = new();

    /// <summary>
    /// Read afresh on each use. The cast holds only while the cover shoot is the current scene, so
    /// call it after entering and before leaving.
    /// </summary>
    private CoverShootSceneManager Manager => (CoverShootSceneManager)g.StartModule.CurrSceneModule!.SceneManager!;

    /// <summary>
    /// Looks through the loaded scenes and the persistent one and returns the first match, or null.
    /// The tests use null as the sign that a popup is closed.
    /// </summary>
    private T? Find<T>() where T : class => g.W.World.Scenes.Loaded.Append(g.W.World.Scenes.Persistent)
        .SelectMany(s => s.GetRootObjects()).SelectMany(o => o.GetComponentsInChildren<T>()).FirstOrDefault();

    /// <summary>
    /// The crop is the largest one of the cover's shape that fits. A wide screen keeps its full
    /// height and loses width, so 1080 high gives 833 wide; a tall screen keeps its width of 1080
    /// and is cut to 1399 high.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 833, 1080)]
    [InlineData(1080, 1920, 1080, 1399)]
    [InlineData(1280, 720, 555, 720)]
    public void APhotoIsAPortraitCoverCropOfTheScreen(int w, int h, int width, int height) =>
        Assert.Equal((width, height), CoverShootPhotoView.CropSize(CoverShootPhotoView.CoverRatio, w, h));

    /// <summary>
    /// Waits for the touch gate as well as for the popup, both before the choice and after it, so
    /// that the caller can act at once.
    /// </summary>
    private void EnterAndChoose(int cover)
    {
        g.Enter(ZuvoSceneID.CoverShoot);
        CoverShootStartPopup? start = null;
        g.StepUntil(() => (start = Find<CoverShootStartPopup>()) is not null && ZuvoMainController.Instance!.TouchEnable, "the cover choice");
        start!.OnPhotoClick(start.m_ButtonArray[cover]);
        g.StepUntil(() => Find<CoverShootStartPopup>() is null && ZuvoMainController.Instance!.TouchEnable, "the cover choice to close");
    }

    private void Shoot()
    {
        Manager.OnButtonClickWithButtonName(null!, "takePhoto");
        // Two frames pass before the wait because the gate is open when the button is pressed; a
        // wait started at once could end before the shot has begun.
        g.Steps(2);
        g.StepUntil(() => ZuvoMainController.Instance!.TouchEnable, "the shot");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void APhotoCarriesTheChosenCoversWordsOnceInTheFrameBeforeTheLens(int cover)
    {
        EnterAndChoose(cover);
        var control = Find<CSCoverControl>()!;
        var frame = control.m_PhotoCoverArray[cover]!.Texture;
        control.SetCoverEnable(true);

        // Keeps only renderers that are active and whose main texture is the very object of the
        // chosen cover. More than one would put the cover's words into the photo twice.
        var filmed = g.W.World.Scenes.Loaded.SelectMany(s => s.GetRootObjects()).SelectMany(o => o.GetComponentsInChildren<MeshRenderer>())
            .Where(r => r.SceneObject.ActiveInHierarchy && r.SharedMaterial?.MainTexture is { } t && ReferenceEquals(t, frame)).ToList();
        Assert.Single(filmed);
        Assert.Same(control.m_CoverOverlay, filmed[0]);
        Assert.True(control.curtainGameobject!.SceneObject.ActiveSelf);
        Assert.Equal(Path.GetFileName(CoverShootScene.BackdropPath(cover)), control.curtainGameobject.Material.GetTexture("_MainTex")?.Name);
    }

    [Fact]
    public void ThreeShotsFillTheSlotsInTurnARetakeDeletesThePictureItReplacesAndTheAlbumsPictureIsKept()
    {
        EnterAndChoose(1);
        Assert.Equal(CoverPhotoID.CS_Cover_01, Manager.GetNextShootView());
        var paths = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            Shoot();
            // The cast relies on the slots being numbered 0, 1 and 2, in the order in which they
            // are filled.
            paths.Add(Manager.GetWrittenPhotoPath((CoverPhotoID)i));
            Assert.True(File.Exists(paths[^1]), paths[^1]);
        }
        Assert.Equal(3, paths.Distinct().Count());
        CoverShootResultPopup? result = null;
        g.StepUntil(() => (result = Find<CoverShootResultPopup>()) is not null, "the best-photo popup");
        g.Steps(5);
        // The popup opens with the latest shot selected, here the third.
        Assert.Equal(CoverPhotoID.CS_Cover_03, result!.m_SelectedItem!.PhotoID);

        // The album takes the third picture; shooting again replaces the first slot's.
        Manager.SetSavePath(paths[2], _ => { });
        result.OnButtonClickWithButtonName("CloseSelectPag");
        g.StepUntil(() => Find<CoverShootResultPopup>() is null, "the popup to close");
        // With all three slots full, the next shot goes round to the first one.
        Assert.Equal(CoverPhotoID.CS_Cover_01, Manager.GetNextShootView());
        Shoot();
        Assert.False(File.Exists(paths[0]));
        Assert.True(File.Exists(Manager.GetWrittenPhotoPath(CoverPhotoID.CS_Cover_01)));

        g.Enter(ZuvoSceneID.Map);
        // Leaving the scene deletes the second picture, which nobody kept, but not the third,
        // whose path was handed to the album.
        Assert.False(File.Exists(paths[1]));
        Assert.True(File.Exists(paths[2]));
    }

    [Fact]
    public void TheCoverChoiceOpensOncePerLoadAndAgainOnRetryAndClosingItUnchosenLeavesTheScene()
    {
        int opened = 0;
        // The listener is added before the scene is entered so that the first opening is counted
        // too.
        ZuvoRoot.GetInstance<ZuvoPopupShowSignal>().AddListener(key => { if (key == CoverShootStartPopup.Key) opened++; });
        EnterAndChoose(0);
        // Thirty idle frames give an unwanted second opening time to show up.
        g.Steps(30);
        Assert.Equal(1, opened);
        ZuvoRoot.GetInstance<CSRetrySingal>().Dispatch();
        CoverShootStartPopup? start = null;
        g.StepUntil(() => (start = Find<CoverShootStartPopup>()) is not null && ZuvoMainController.Instance!.TouchEnable, "the cover choice again");
        g.Steps(5);
        Assert.Equal(2, opened);

        start!.OnBackButtonPress();
        g.StepUntil(() => ZuvoMainController.sceneSwitchControl is null && g.ActiveScene == "Map", "the way out to the map");
    }

    /// <summary>
    /// Returns the popup when it can take input, with the third cover's three slots filled. The
    /// five extra frames let it settle.
    /// </summary>
    private CoverShootResultPopup ShootThree()
    {
        EnterAndChoose(2);
        for (int i = 0; i < 3; i++) Shoot();
        CoverShootResultPopup? result = null;
        g.StepUntil(() => (result = Find<CoverShootResultPopup>()) is not null && ZuvoMainController.Instance!.TouchEnable, "the best-photo popup");
        g.Steps(5);
        return result!;
    }

    [Fact]
    public void AConfirmedCoverDropsFiveStarsAtTheirPlacesAndIsSavedOnce()
    {
        var result = ShootThree();
        result.OnButtonClickWithButtonName("SureSelect");
        var stars = Find<CreateStarControl>()!;
        // Waits for both conditions: all five stars exist and their animation is over, since
        // positions read during the fall would not be final.
        g.StepUntil(() => stars.StarTempRoot!.ChildCount == 5 && !stars.IsPlayStar, "five stars");
        var places = stars.mStatusValueObjsPos.Select(p => p.X).ToList();
        // A star's x may differ from a marked place by up to 20 units.
        Assert.All(Enumerable.Range(0, 5).Select(i => stars.StarTempRoot!.GetChild(i).LocalPosition.X),
            x => Assert.Contains(places, p => MathF.Abs(p - x) <= 20));

        var saves = new List<string>();
        ZuvoRoot.GetInstance<SaveImageSignal>().AddListener((path, _) => saves.Add(path));
        result.OnButtonClickWithButtonName("SaveImage");
        // The second press comes in the same frame, before the scene can change, and must not send
        // another save.
        result.OnButtonClickWithButtonName("SaveImage");
        g.StepUntil(() => ZuvoMainController.sceneSwitchControl is null && g.ActiveScene == "Map", "the map");
        Assert.Single(saves);
    }

    [Fact]
    public void TheBackKeyOnTheBestPhotoLeavesForTheMap()
    {
        var result = ShootThree();
        // Set to another scene on purpose: the back key must lead to the map whatever this field
        // holds.
        result.nextSceneID = ZuvoSceneID.Gym;
        result.OnBackButtonPress();
        g.StepUntil(() => ZuvoMainController.sceneSwitchControl is null && g.ActiveScene == "Map", "the map");
    }

    /// <summary>
    /// Each "xx" in the text is replaced by the name, not just the first.
    /// </summary>
    [Fact]
    public void TheGreetingNamesHerAtEveryMark() =>
        Assert.Equal("Hi Ava! Ava, pick a cover", CoverShootStartPopup.Greeting("Hi xx! xx, pick a cover", "Ava"));
}
