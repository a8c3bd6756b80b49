/*
 * Checks mixers parsed from JSON: the gain of each group in the tree, volumes exposed by name,
 * group lookup and parse errors. Volumes go in and out in decibels, while EffectiveGain is a
 * linear factor, so Db converts the expected totals.
 */
namespace Gymnast.Engine.Tests;

public class AudioMixerTests
{
    /// <summary>
    /// Main gives no volume and counts as 0 dB, which is why Master/Main has the same total as
    /// Master.
    /// </summary>
    private const string Json = """
        { "name": "MasterMixer",
          "master": { "name": "Master", "volume": -6, "exposed": "MasterVolume",
                      "children": [ { "name": "Main", "exposed": "MainVolume", "children": [ { "name": "UI", "volume": -6 } ] },
                                    { "name": "Music", "volume": -20, "exposed": "MusicVolume" } ] } }
        """;

    /// <summary>
    /// Turns decibels into a linear amplitude factor: 0 gives 1 and -20 gives 0.1.
    /// </summary>
    private static float Db(float db) => MathF.Pow(10f, db / 20f);

    [Theory]
    [InlineData("Master", -6f)]
    [InlineData("Master/Main", -6f)]
    [InlineData("Master/Main/UI", -12f)]
    [InlineData("Master/Music", -26f)]
    public void TheGainOfAGroupIsTheProductDownTheTree(string path, float totalDb)
    {
        var mixer = AudioMixerJson.Parse(Json);
        var group = mixer.Groups.Single(g => g.Path == path);
        // Multiplying gains is adding decibels, so UI comes to -6 + 0 - 6 = -12 dB.
        Assert.Equal(Db(totalDb), group.EffectiveGain, 5);
    }

    [Fact]
    public void ExposedVolumesAreSetAndReadInDecibelsByName()
    {
        var mixer = AudioMixerJson.Parse(Json);
        var ui = mixer.FindMatchingGroups("UI").Single();
        Assert.True(mixer.SetFloat("MainVolume", -10f));
        Assert.True(mixer.GetFloat("MainVolume", out float main));
        Assert.Equal(-10f, main);
        // The new -10 dB on Main lies between Master's -6 and UI's own -6, which makes -22 dB.
        Assert.Equal(Db(-22f), ui.EffectiveGain, 5);

        Assert.True(mixer.SetFloat("MasterVolume", -80f));
        // A volume of -80 dB is full silence: the gain is exactly 0, not the 0.0001 that the
        // formula would give.
        Assert.Equal(0f, ui.EffectiveGain);
        // Clearing drops the value set at run time, and the volume from the JSON, -6, applies
        // again.
        Assert.True(mixer.ClearFloat("MasterVolume"));
        Assert.True(mixer.GetFloat("MasterVolume", out float master));
        Assert.Equal(-6f, master);

        Assert.False(mixer.SetFloat("Nope", 0f));
        Assert.False(mixer.GetFloat("Nope", out _));
        // A value above the range is accepted and clamped, so SetFloat still answers true.
        Assert.True(mixer.SetFloat("MusicVolume", 500f));
        Assert.True(mixer.GetFloat("MusicVolume", out float music));
        Assert.Equal(AudioMixerGroup.MaxVolume, music);
    }

    /// <summary>
    /// The query must match whole names in the path, in any letter case. "Main" therefore also
    /// finds its child UI, whose path contains it, while the fragment "ain" finds nothing.
    /// </summary>
    [Theory]
    [InlineData("Main", new[] { "Master/Main", "Master/Main/UI" })]
    [InlineData("Music", new[] { "Master/Music" })]
    [InlineData("music", new[] { "Master/Music" })]
    [InlineData("ain", new string[0])]
    [InlineData("Master/Main/UI", new[] { "Master/Main/UI" })]
    public void MatchingGroupsAreFoundByWholeNamesOfTheirPath(string query, string[] expected)
    {
        var mixer = AudioMixerJson.Parse(Json);
        Assert.Equal(expected, mixer.FindMatchingGroups(query).Select(g => g.Path));
    }

    /// <summary>
    /// The messages carry the place in the JSON, such as master.children[0], so the expected text
    /// must follow the nesting of the input.
    /// </summary>
    [Theory]
    [InlineData("{", "malformed")]
    [InlineData("""{ "name": "m" }""", "master")]
    [InlineData("""{ "master": { "volume": "loud" } }""", "master.volume")]
    [InlineData("""{ "master": { "children": [ { "volume": 1 } ] } }""", "master.children[0] has no \"name\"")]
    [InlineData("""{ "master": { "children": {} } }""", "children must be an array")]
    public void BadMixersNameWhatIsWrong(string json, string expected)
    {
        var e = Assert.Throws<FormatException>(() => AudioMixerJson.Parse(json));
        Assert.Contains(expected, e.Message);
    }
}
