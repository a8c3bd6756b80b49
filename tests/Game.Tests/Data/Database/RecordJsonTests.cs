/*
 * Checks that RecordJson keeps JSON members the records have no field for, by reading a record,
 * writing it again and looking the member up at its old place.
 */
using System.Text.Json.Nodes;
using Gymnast.Data;
using Gymnast.Performance;

namespace Gymnast.Game.Tests.Data.Database;

public class RecordJsonTests
{
    /// <summary>
    /// Follows a dotted path: a numeric step indexes an array, any other step names a member. A
    /// missing member gives null, which the remaining steps pass along.
    /// </summary>
    private static JsonNode? At(JsonNode? node, string path)
    {
        foreach (var step in path.Split('.'))
            node = int.TryParse(step, out int i) ? node?.AsArray()[i] : node?.AsObject()[step];
        return node;
    }

    [Theory]
    // a member of the record, of a record inside it, of a record in a list inside that
    [InlineData("{\"RoundNum\":2,\"encore\":[1,{\"x\":\"y\"}]}", "encore", "[1,{\"x\":\"y\"}]")]
    [InlineData("{\"m_CurCharacterData\":{\"CountryCode\":\"FR\",\"halo\":{\"on\":true}}}", "m_CurCharacterData.halo", "{\"on\":true}")]
    [InlineData("{\"m_CurSceneData\":{\"m_CurPlayerEffectData\":[{\"m_Time\":40,\"spin\":-3.5}]}}", "m_CurSceneData.m_CurPlayerEffectData.0.spin", "-3.5")]
    public void MembersTheRecordsDoNotKnowAreWrittenBackWhereTheyWere(string json, string path, string member)
    {
        var record = RecordJson.Deserialize<GameVideoData>(json)!;
        var written = JsonNode.Parse(RecordJson.Serialize(record));

        // Compares parsed nodes, so spacing does not matter. A dropped member gives null, fails
        // the comparison and prints the whole output.
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(member), At(written, path)), written!.ToJsonString());
    }

    [Fact]
    public void EachRecordKeepsOnlyItsOwnUnknownMembers()
    {
        // Read before the second record, so unknown members held in shared storage would show up
        // there.
        var first = RecordJson.Deserialize<GameVideoData>("{\"encore\":1}")!;
        var second = RecordJson.Deserialize<GameVideoData>("{\"RoundNum\":3}")!;

        Assert.DoesNotContain("encore", RecordJson.Serialize(second));
        Assert.DoesNotContain("encore", RecordJson.Serialize(new GameVideoData()));
        Assert.Contains("\"encore\":1", RecordJson.Serialize(first));
    }
}
