/*
 * Covers the two pure parts of taking a nail photo: the picture's size for a given screen, and the
 * pruning of old photo files. The pruning tests fill a temporary folder with empty files, call
 * Prune, and compare the names left.
 */
using Gymnast.Salon;

namespace Gymnast.Game.Tests.Salon.Nail;

/// <summary>The nail photo's size on different screens, and which old photo files the cache keeps.</summary>
public class NailPhotoTests
{
    /// <summary>
    /// On a wide screen the height limits the picture, 1080 * 4 / 3 = 1440; on a tall one the width
    /// does, 1080 * 3 / 4 = 810.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1440, 1080)]
    [InlineData(1024, 768, 1024, 768)]
    [InlineData(1080, 1920, 1080, 810)]
    public void ThePictureIsTheLargestFourByThreeOnTheScreen(int screenWidth, int screenHeight, int width, int height) =>
        Assert.Equal((width, height), NailPhotoFiles.Size(screenWidth, screenHeight));

    [Fact]
    public void PruningKeepsTheTenNewestPhotosAndEveryOtherFile() => InTempFolder(folder =>
    {
        var photos = Enumerable.Range(0, 12).Select(i => NailPhotoFiles.FileName(1_700_000_000 + i)).ToList();
        // These resemble photos or sit beside them, yet must neither be deleted nor count towards
        // the ten.
        var others = new[] { "shot_12.png", "shot_1700000099.jpg", "notes.txt" };
        foreach (var name in photos.Concat(others)) File.WriteAllText(Path.Combine(folder, name), "");

        NailPhotoFiles.Prune(folder);

        var left = Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToList();
        // Twelve photos less ten kept leaves the two oldest to go. Both sides are sorted because
        // GetFiles promises no order.
        Assert.Equal(photos.Skip(2).Concat(others).Order(StringComparer.Ordinal), left);
    });

    [Fact]
    public void AnOldPhotoThatCannotBeDeletedIsSkippedAndTheOthersGo() => InTempFolder(folder =>
    {
        var photos = Enumerable.Range(0, 13).Select(i => NailPhotoFiles.FileName(1_700_000_000 + i)).ToList();
        foreach (var name in photos) File.WriteAllText(Path.Combine(folder, name), "");
        string stuck = photos[1];

        // The delete step is passed in so that a failure can be staged for one file without really
        // locking it.
        NailPhotoFiles.Prune(folder, delete: path =>
        {
            if (Path.GetFileName(path) == stuck) throw new IOException("busy");
            File.Delete(path);
        });

        var left = Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToList();
        // Of thirteen photos the oldest three are due. The second is stuck, so the first and third
        // go and eleven stay; no newer photo is deleted in its place.
        Assert.Equal(photos.Skip(3).Prepend(stuck).Order(StringComparer.Ordinal), left);
    });

    private static void InTempFolder(Action<string> test)
    {
        var folder = Directory.CreateTempSubdirectory("nail-photos").FullName;
        try
        {
            test(folder);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
