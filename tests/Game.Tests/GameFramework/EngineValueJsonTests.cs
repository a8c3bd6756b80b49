/*
 * Pins down how engine value types such as vectors, colours and bounds are written to and read
 * from JSON. Most checks go through RecordJson and its shared options: a full round trip, the
 * exact text written, and the looser forms accepted or refused on reading. The last test calls
 * EngineValueJson.Register on options of its own to check when converters can be added. Changing a
 * member name, its order or a default here affects whether stored rows still read the same.
 */
using System.Numerics;
using System.Text.Json;
using Gymnast.Data;
using Gymnast.Engine;
using Gymnast.GameFramework;
using Xunit;

namespace Gymnast.Game.Tests.GameFramework;

public sealed class EngineValueJsonTests
{
    public sealed class Holder
    {
        /// <summary>
        /// These are public fields, so the options must include fields or every value would come
        /// back as its default.
        /// </summary>
        public Vector2 v2;
        public Vector3 v3;
        public Vector4 v4;
        public Quaternion q;
        public Color color;
        public Color32 color32;
        public Rect rect;
        public Bounds box;
        /// <summary>
        /// Shows that the value form also applies to items inside a list.
        /// </summary>
        public List<Vector3> path = new();
    }

    /// <summary>
    /// Values like 0.01 and 1e-7 have no exact binary form, yet the round trip compares without
    /// tolerance, so numbers must be written with enough digits to restore the same float.
    /// </summary>
    private static readonly Holder Sample = new()
    {
        v2 = new(0.01f, 0.2f),
        v3 = new(1.5f, -2f, 1e-7f),
        v4 = new(1, 2, 3, 4),
        q = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.7f),
        color = new(1f, 0.45f, 0.7f, 0.5f),
        color32 = new(255, 128, 0, 7),
        rect = new(10, 10, 75, 50),
        box = new(new Vector3(1, 2, 3), new Vector3(4, 5, 6)),
        path = [Vector3.Zero, Vector3.One],
    };

    [Fact]
    public void ARecordOfEveryValueTypeReadsBackWhatWasWritten()
    {
        var back = RecordJson.Deserialize<Holder>(RecordJson.Serialize(Sample))!;
        Assert.Equal(Sample.v2, back.v2);
        Assert.Equal(Sample.v3, back.v3);
        Assert.Equal(Sample.v4, back.v4);
        Assert.Equal(Sample.q, back.q);
        Assert.Equal(Sample.color, back.color);
        Assert.Equal(Sample.color32, back.color32);
        Assert.Equal(Sample.rect, back.rect);
        Assert.Equal(Sample.box, back.box);
        Assert.Equal(Sample.path, back.path);
    }

    /// <summary>
    /// Compared as whole text, so member order, lower case and the absence of spaces all count.
    /// </summary>
    public static TheoryData<string, object> Forms => new()
    {
        { "{\"x\":0.5,\"y\":2}", new Vector2(0.5f, 2) },
        { "{\"x\":1,\"y\":2,\"z\":3}", new Vector3(1, 2, 3) },
        { "{\"x\":0,\"y\":0,\"z\":0,\"w\":1}", Quaternion.Identity },
        { "{\"r\":1,\"g\":0.5,\"b\":0,\"a\":1}", new Color(1, 0.5f, 0, 1) },
        { "{\"x\":10,\"y\":10,\"width\":75,\"height\":50}", new Rect(10, 10, 75, 50) },
        { "{\"center\":{\"x\":1,\"y\":0,\"z\":0},\"size\":{\"x\":2,\"y\":2,\"z\":2}}", new Bounds(Vector3.UnitX, new Vector3(2)) },
    };

    [Theory]
    [MemberData(nameof(Forms))]
    public void ValuesAreWrittenAsSmallObjectsOfLowerCaseMembers(string json, object value)
        => Assert.Equal(json, JsonSerializer.Serialize(value, value.GetType(), RecordJson.Options));

    /// <summary>
    /// Defaults differ by type: a missing alpha is opaque, a missing quaternion w is 1 and a
    /// missing vector member is 0. Extents is skipped, as it follows from Size. Color32 members are
    /// rounded and clamped to a byte: 300 gives 255, -4 gives 0 and 12.6 gives 13.
    /// </summary>
    public static TheoryData<string, object> OlderOrPartialForms => new()
    {
        // rows written before with the members' own names
        { "{\"X\":1,\"Y\":2,\"Z\":3}", new Vector3(1, 2, 3) },
        { "{\"R\":1,\"G\":0,\"B\":0,\"A\":0.5}", new Color(1, 0, 0, 0.5f) },
        { "{\"Center\":{\"X\":1,\"Y\":2,\"Z\":3},\"Size\":{\"X\":2,\"Y\":2,\"Z\":2},\"Extents\":{\"X\":1,\"Y\":1,\"Z\":1}}", new Bounds(new Vector3(1, 2, 3), new Vector3(2)) },
        // missing members keep their defaults, unknown ones are skipped
        { "{\"r\":1,\"g\":1,\"b\":1}", Color.White },
        { "{}", Quaternion.Identity },
        { "{\"x\":3,\"note\":{\"deep\":[1,2]}}", new Vector2(3, 0) },
        { "{\"r\":300,\"g\":-4,\"b\":12.6}", new Color32(255, 0, 13, 255) },
    };

    [Theory]
    [MemberData(nameof(OlderOrPartialForms))]
    public void ReadingTakesAnyCaseMissingAndUnknownMembers(string json, object expected)
        => Assert.Equal(expected, JsonSerializer.Deserialize(json, expected.GetType(), RecordJson.Options));

    /// <summary>
    /// Assert.Throws accepts only this exact exception type, not one derived from it.
    /// </summary>
    [Theory]
    [InlineData("[1,2]")]
    [InlineData("{\"x\":\"one\",\"y\":2}")]
    public void AValueThatIsNotAnObjectOfNumbersIsRefused(string json)
        => Assert.Throws<JsonException>(() => JsonSerializer.Deserialize<Vector2>(json, RecordJson.Options));

    [Fact]
    public void RegisteringAddsTheConvertersOnceAndLeavesFrozenOptionsAlone()
    {
        var open = new JsonSerializerOptions { IncludeFields = true };
        Assert.True(EngineValueJson.Register(open));
        // True means the converters are present, not that they were just added, so a repeated call
        // must leave a single entry.
        Assert.True(EngineValueJson.Register(open));
        Assert.Single(open.Converters);
        var frozen = new JsonSerializerOptions();
        // The first use makes the options read-only; Register must then answer false instead of
        // throwing.
        _ = JsonSerializer.Serialize(1, frozen);
        Assert.False(EngineValueJson.Register(frozen));
        Assert.True(EngineValueJson.Register(RecordJson.Options));
    }
}
