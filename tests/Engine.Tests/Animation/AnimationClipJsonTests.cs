/*
 * Tests reading animation clips from JSON. Wave is a valid clip whose parsed curves, events and
 * settings are compared with values worked out by hand. Bad input goes two ways: Parse throws a
 * FormatException that names the faulty element, while Load logs an error naming the asset and
 * returns null.
 */
using System.Numerics;

namespace Gymnast.Engine.Tests;

public class AnimationClipJsonTests
{
    /// <summary>
    /// Covers the optional forms: a rotation key as Euler angles or as a quaternion, a property
    /// name in capitals, a curve without a path, and events out of time order. The length of 2.5
    /// lies beyond the last key at 2, so it cannot have been taken from the keys.
    /// </summary>
    private const string Wave = """
        {
          "name": "wave", "length": 2.5, "wrapMode": "PingPong",
          "curves": [
            { "path": "Spine/Arm", "property": "position", "keys": [ { "time": 0, "value": [0, 0, 0] }, { "time": 2, "value": [4, 2, 0] } ] },
            { "path": "Spine/Arm", "property": "rotation", "keys": [ { "time": 0, "euler": [0, 0, 0] }, { "time": 1, "value": [0, 0.70710678, 0, 0.70710678] } ] },
            { "property": "Scale", "keys": [ { "time": 1, "value": [2, 2, 2] } ] }
          ],
          "events": [ { "time": 2, "function": "onShowEnd", "string": "s", "float": 1.5, "int": 7 }, { "time": 0.5, "function": "early" } ]
        }
        """;

    [Fact]
    public void AClipReadFromJsonCarriesItsKeysEventsAndSettings()
    {
        var clip = AnimationClipJson.Parse(Wave);
        Assert.Equal(("wave", 2.5f, WrapMode.PingPong), (clip.Name, clip.Length, clip.WrapMode));
        var position = clip.Curves.Single(c => c.Property == TransformProperty.Position);
        Assert.Equal("Spine/Arm", position.Path);
        // Time 1 is halfway between the keys at 0 and 2, so (0, 0, 0) and (4, 2, 0) give (2, 1,
        // 0).
        Assert.Equal(new Vector3(2, 1, 0), position.EvaluateVector(1f));
        var rotation = clip.Curves.Single(c => c.Property == TransformProperty.Rotation);
        // The second key is a turn of 90 degrees about Y, so half the time gives 45. The absolute
        // dot product is near 1 for equal rotations, also when the quaternions have opposite
        // signs.
        Assert.True(MathF.Abs(Quaternion.Dot(rotation.EvaluateRotation(0.5f), MathUtil.Euler(0, 45, 0))) > 0.99999f);
        Assert.Equal("", clip.Curves.Single(c => c.Property == TransformProperty.Scale).Path);
        // Events come out by time, 0.5 before 2, although the JSON lists them the other way round;
        // events[1] below relies on that.
        Assert.Equal(new[] { "early", "onShowEnd" }, clip.Events.Select(e => e.FunctionName));
        var end = clip.Events[1];
        Assert.Equal((2f, "s", 1.5f, 7), (end.Time, end.StringParameter, end.FloatParameter, end.IntParameter));
    }

    /// <summary>
    /// Each expected text is only part of the message. Where a list is involved it includes the
    /// index, such as curves[0].keys[0], so that an author can find the faulty entry.
    /// </summary>
    [Theory]
    [InlineData("{", "malformed")]
    [InlineData("[]", "must be an object")]
    [InlineData("""{ "wrapMode": "Sideways" }""", "wrapMode")]
    [InlineData("""{ "length": -1 }""", "length")]
    [InlineData("""{ "curves": [ { "path": "a", "keys": [] } ] }""", "curves[0] has no \"property\"")]
    [InlineData("""{ "curves": [ { "property": "colour", "keys": [] } ] }""", "\"colour\"")]
    [InlineData("""{ "curves": [ { "property": "position", "keys": [ { "time": 0, "value": [1, 2] } ] } ] }""", "curves[0].keys[0].value must be an array of 3")]
    [InlineData("""{ "curves": [ { "property": "rotation", "keys": [ { "time": 0, "value": [0, 0, 0, 0] } ] } ] }""", "zero quaternion")]
    [InlineData("""{ "curves": [ { "property": "scale", "keys": [ { "value": [1, 1, 1] } ] } ] }""", "has no \"time\"")]
    [InlineData("""{ "events": [ { "time": 1 } ] }""", "events[0] has no \"function\"")]
    public void BadClipsNameWhatIsWrong(string json, string expected)
    {
        var e = Assert.Throws<FormatException>(() => AnimationClipJson.Parse(json));
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void LoadingABadAssetLogsAndGivesNull()
    {
        World.Reset(new ManualClock());
        var errors = new List<string>();
        // Collects only error lines, so a message at another level would not satisfy the check
        // below.
        EngineConsole.LineLogged += (level, line) => { if (level == LogLevel.Error) errors.Add(line); };
        // The length is text where a number belongs, and the log line has to name both the asset
        // and the field.
        Assert.Null(AnimationClipJson.Load(new TextAsset("broken", "{ \"length\": \"long\" }")));
        Assert.Contains(errors, e => e.Contains("broken") && e.Contains("length"));
    }
}
