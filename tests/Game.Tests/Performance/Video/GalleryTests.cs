/*
 * Checks the saved-video popup from both sides: the cards it shows and the record texts left in
 * GameVideoRecordModel. Each test fills a model through Model, hands it to a popup through Open,
 * then calls the card's button methods directly instead of sending pointer input. Open steps the
 * world three times before the cards are read, and a test that reads the row after a delete steps
 * it three times again. The data lives in a DataWorld that belongs to one test and is disposed
 * with it.
 */
using Gymnast.Engine;
using Gymnast.Performance;
using Gymnast.Game.Tests.Data;
using Gymnast.Game.Tests.Data.Models;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.Performance.Video;

public sealed class GalleryTests : IDisposable
{
    private readonly DataWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Texts are appended in argument order, so the first argument is the oldest record and sits at
    /// index 0 of MyRecordVideoList, while the popup shows it last.
    /// </summary>
    private GameVideoRecordModel Model(params string[] records)
    {
        var model = ModelHost.Binder(w.Open()).Make<GameVideoRecordModel>();
        foreach (var r in records) model.AddMyRankVideo(r);
        return model;
    }

    /// <summary>
    /// With a growth factor of 0 the fan count stays at its base of 20 however much time passes,
    /// which lets a test compare the card's text with a fixed "20".
    /// </summary>
    private static string Record(int round, string? picture = null) =>
        VideoRecordText.ToText(new GameVideoData { RoundNum = round, m_VideoImagePath = picture, likeBase = new LikesBase(20, 0, ZVTool.RecordCurTime()) });

    private static MapVideoControl Open(GameVideoRecordModel model)
    {
        MapVideoTemplates.Register();
        var obj = MapVideoTemplates.BuildPopup();
        var popup = obj.GetComponent<MapVideoControl>()!;
        // The model is handed over before the world steps, so the cards read after them come from
        // its records.
        popup.videoRecordModel = model;
        for (int i = 0; i < 3; i++) World.Current.Step();
        return popup;
    }

    /// <summary>
    /// Searches the popup again on each call, so a list fetched before a delete does not tell what
    /// the row holds after it.
    /// </summary>
    private static List<MapVideoItem> Cards(MapVideoControl popup) => popup.SceneObject.GetComponentsInChildren<MapVideoItem>();

    [Fact]
    public void CardsRunNewestFirstAndDeletingOneRenumbersTheRest()
    {
        var model = Model(Record(1), Record(2), Record(3));
        var popup = Open(model);
        Assert.Equal([3, 2, 1], Cards(popup).Select(c => c.m_Index));
        Assert.Equal([3, 2, 1], Cards(popup).Select(c => c.videoData!.RoundNum));
        Assert.Equal("20", Cards(popup)[0].m_FansText!.Value);
        Assert.Equal(5, popup.m_ScrollControl!.GridGroup!.Transform.ChildCount); // three cards and two blank places

        // Removes round 2 from the middle. The card numbers close up to 2, 1 while the stored
        // rounds are 1, 3, which Reverse turns into the card order 3, 1.
        Cards(popup)[1].OnDeleteButton();
        for (int i = 0; i < 3; i++) World.Current.Step();
        Assert.Equal([2, 1], Cards(popup).Select(c => c.m_Index));
        Assert.Equal([3, 1], model.MyRecordVideoList.Select(t => VideoRecordText.Parse(t)!.RoundNum).Reverse());
    }

    [Fact]
    public void PlayingANewCardStoresItAsWatchedAtItsPlace()
    {
        var model = Model(Record(1), Record(2));
        var popup = Open(model);
        // Position 1 of two cards is the older one, round 1, whose text is at index 0 of the
        // model's list.
        var oldest = Cards(popup)[1];
        Assert.True(oldest.m_NewTip!.ActiveSelf);
        oldest.OnVideoPlayButton();
        Assert.False(oldest.m_NewTip.ActiveSelf);
        Assert.False(VideoRecordText.Parse(model.MyRecordVideoList[0])!.m_NewVideo);
        Assert.True(VideoRecordText.Parse(model.MyRecordVideoList[1])!.m_NewVideo);
    }

    [Fact]
    public void ARecordThatDoesNotParseGetsNoCardAndStaysStored()
    {
        // Neither the broken text nor the empty one parses. Both keep places 1 and 2 in the list,
        // and the only card is numbered 1.
        var model = Model(Record(1), "{not a record", "");
        var popup = Open(model);
        Assert.Equal([1], Cards(popup).Select(c => c.m_Index));
        Assert.Equal(["{not a record", ""], model.MyRecordVideoList.Skip(1));
        Assert.True(w.Logged("does not parse"));
    }

    [Fact]
    public void AfterADeleteEachCardStillWatchesAndDeletesItsOwnRecordPastAnUnreadableText()
    {
        // The unreadable text takes list index 0 but has no card, so card positions and list
        // indices differ: round 1 is at index 1. A card that worked out its index by counting
        // cards would overwrite or delete the unreadable text instead.
        var model = Model("{not a record", Record(1), Record(2));
        var popup = Open(model);
        Cards(popup)[0].OnDeleteButton(); // round 2
        for (int i = 0; i < 3; i++) World.Current.Step();
        var card = Cards(popup).Single();
        Assert.Equal(1, card.videoData!.RoundNum);

        card.OnVideoPlayButton();
        Assert.Equal("{not a record", model.MyRecordVideoList[0]);
        Assert.False(VideoRecordText.Parse(model.MyRecordVideoList[1])!.m_NewVideo);
        card.OnDeleteButton();
        Assert.Equal(["{not a record"], model.MyRecordVideoList);
    }

    [Fact]
    public void WithoutRecordsOnlyTheTwoBlankPlacesShow()
    {
        var popup = Open(Model());
        Assert.Empty(Cards(popup));
        Assert.Equal(2, popup.m_ScrollControl!.GridGroup!.Transform.ChildCount);
    }

    [Fact]
    public void AnEmptyRowSaysWithAPictureThatHerSavedDancesWillShowThereAndOnlyWhileNoCardIs()
    {
        var empty = Open(Model());
        var note = empty.m_EmptyNote!;
        Assert.True(note.ActiveInHierarchy);
        Assert.NotNull(note.GetComponentInChildren<Engine.UI.Image>());
        Assert.NotEqual("", note.GetComponentInChildren<Engine.UI.Text>()!.Value);

        // The same popup is used for both states: one record hides the note, and deleting that
        // record must bring it back without reopening.
        var one = Open(Model(Record(1)));
        Assert.False(one.m_EmptyNote!.ActiveSelf);
        Cards(one)[0].OnDeleteButton();
        for (int i = 0; i < 3; i++) World.Current.Step();
        Assert.True(one.m_EmptyNote.ActiveSelf);
    }

    [Fact]
    public void ADeletedRecordsPictureGoesUnlessAnotherRecordNamesIt()
    {
        var model = Model(Record(1, "PlayerVideoDance_1"), Record(2, "PlayerVideoDance_2"), Record(3, "PlayerVideoDance_1"));
        // Real files are written for both names, because the outcome is checked on disk.
        foreach (var name in new[] { "PlayerVideoDance_1", "PlayerVideoDance_2" })
            ZVShot.SaveTextureToPersistentDataPath(new Texture2D(2, 2, TextureFormat.RGB24, false), name);
        var popup = Open(model);
        // Finds a card by its round and not by position, so the second delete needs no world step
        // after the first.
        MapVideoItem Round(int n) => Cards(popup).First(c => c.videoData!.RoundNum == n);
        Round(3).OnDeleteButton(); // round 3 shares its picture with round 1
        Round(2).OnDeleteButton(); // round 2's picture is its own
        Assert.True(File.Exists(ZVShot.GetTexturePersistentDataPath("PlayerVideoDance_1")));
        Assert.False(File.Exists(ZVShot.GetTexturePersistentDataPath("PlayerVideoDance_2")));
    }
}
