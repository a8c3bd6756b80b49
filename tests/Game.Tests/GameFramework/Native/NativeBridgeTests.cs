/*
 * Checks the native services of the platform: saving an image to the gallery and showing an alert
 * with one or two buttons. Both answer later through callbacks, so each test starts the call,
 * steps some frames and then looks at what the callback left behind. The save tests also check the
 * files on disk and the toast shown to the player.
 */
using Gymnast.Engine;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.GameFramework.Native;

public class NativeBridgeTests
{
    private static (FrameworkGame Game, string Picture) GameWithPicture()
    {
        var game = new FrameworkGame();
        var picture = Path.Combine(Application.TemporaryCachePath, "shot_1.png");
        // Three bytes are enough, because the save is checked by file name and place and the
        // content is not read as an image.
        File.WriteAllBytes(picture, new byte[] { 1, 2, 3 });
        return (game, picture);
    }

    private static bool? Save(FrameworkGame game, string picture)
    {
        // Stays null until the callback runs, so neither Assert.True nor Assert.False accepts a
        // save that never answers.
        bool? result = null;
        ZuvoRoot.GetInstance<SaveImageSignal>().Dispatch(picture, ok => result = ok);
        game.Steps(3);
        return result;
    }

    [Fact]
    public void A_saved_picture_moves_into_the_gallery_inside_the_data_folder_without_overwriting()
    {
        var (game, picture) = GameWithPicture();
        Assert.True(Save(game, picture));
        Assert.False(File.Exists(picture));
        Assert.Equal(Path.Combine(game.W.DataFolder, "Pictures"), Application.GalleryPath);
        // The same file name is used a second time. The gallery must keep the first picture, so
        // the second one arrives as shot_1_2.png.
        File.WriteAllBytes(picture, new byte[] { 4 });
        Assert.True(Save(game, picture));
        Assert.Equal(new[] { "shot_1.png", "shot_1_2.png" }, Directory.GetFiles(Application.GalleryPath).Select(Path.GetFileName).Order());
        Assert.Equal(GameLocalization.Get("txt_prompt_info_share_photo_album_succeed"), ZuvoToast.Current!.Message);
    }

    [Fact]
    public void A_failed_save_keeps_the_picture_says_so_and_answers_false()
    {
        var (game, picture) = GameWithPicture();
        // A plain file at the gallery path keeps a folder of that name from being created, which
        // makes the save fail without any special hook.
        File.WriteAllText(Application.GalleryPath, "a file where the gallery folder should be");
        Assert.False(Save(game, picture));
        Assert.True(File.Exists(picture));
        Assert.Equal(GameLocalization.Get("txt_prompt_info_share_photo_album_failed") + "\n", ZuvoToast.Current!.Message);
        // The toast goes away by itself, and 70 frames are enough for that.
        game.Steps(70);
        Assert.Null(ZuvoToast.Current);
    }

    /// <summary>
    /// With two buttons, back counts as the other one. With an empty second label, back runs the
    /// only action there is. When both labels are the same, a press on the first button runs the
    /// other action, so the answer seems to be told apart by its label.
    /// </summary>
    public static TheoryData<string, string, string, string> Answers => new()
    {
        // the two buttons, how the player answers, the action that runs
        { "Yes", "No", "back", "other" },
        { "OK", "", "back", "button" },
        { "Yes", "No", "button", "button" },
        { "Same", "Same", "button", "other" },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void An_alert_runs_the_action_of_the_answer(string button, string other, string answer, string expected)
    {
        var game = new FrameworkGame();
        var ran = new List<string>();
        game.Controller.StartRoutine(ZuvoNative.ShowAlertView("Title", "Message", button, () => ran.Add("button"), other, () => ran.Add("other")));
        var view = SceneObject.FindFirst<SimpleAlertView>()!;
        // The view exists before it is fully shown. A click in that time must be ignored, which
        // the empty list after 20 frames confirms.
        Assert.False(view.IsShowed);
        view.OnButtonClick();
        game.Steps(20);
        Assert.Empty(ran);
        Assert.True(view.IsShowed);
        // The key press is set for the next frame, so the steps below have to run before it is
        // seen.
        if (answer == "back") game.Input.KeyPress(Time.FrameCount + 1, Key.Escape);
        else view.OnButtonClick();
        game.Steps(20);
        Assert.Equal(new[] { expected }, ran);
    }
}
