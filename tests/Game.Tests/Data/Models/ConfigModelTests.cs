/*
 * Tests configuration models against a real database: what they log on loading, that lookups
 * return copies, when a sync makes them reload, and how records cope with null collections. Most
 * tests open a DataWorld, put rows in the table and let ModelHost make the model, which loads
 * during Make. Rows added later stay unseen until a sync signal names the table. The
 * null-collection theory finds its cases by reflection and reads through GameDB directly, without
 * a model.
 */
using System.Collections;
using System.Reflection;
using Gymnast.Core;
using Gymnast.Data;
using Gymnast.Online;

namespace Gymnast.Game.Tests.Data.Models;

public class ConfigModelTests
{
    /// <summary>
    /// Writes rows straight into the player database with ids i0, i1 and so on, each priced at its
    /// index, so i1 costs 1.
    /// </summary>
    private static void AddItems(string path, int count)
    {
        for (int i = 0; i < count; i++)
            DataWorld.Exec(path, "INSERT INTO collectible_config VALUES ($p0, $p1)", "i" + i, "{\"id\":\"i" + i + "\",\"price\":" + i + "}");
    }

    /// <summary>
    /// 25 rows sit exactly at the limit and get no closing notice; 30 rows list 25 and end with it.
    /// The notice text names 30, which fits the capped row alone.
    /// </summary>
    [Theory]
    [InlineData(25, false)]
    [InlineData(30, true)]
    public void TheLoadLogListsAtMost25Records(int rows, bool capped)
    {
        using var w = new DataWorld();
        var db = w.Open();
        AddItems(w.PlayerPath, rows);

        ModelHost.Binder(db).Make<ProbeItemModel>();

        string log = w.Lines.Single(l => l.Text.StartsWith("LOAD CONFIG (ProbeItemModel) got " + rows + " configs:", StringComparison.Ordinal)).Text;
        // Counts the lines made by ProbeItem.ToLogString, which start with "item ", so the header
        // and the closing notice are not counted.
        Assert.Equal(Math.Min(rows, 25), log.Split('\n').Count(l => l.StartsWith("item ", StringComparison.Ordinal)));
        Assert.Equal(capped, log.EndsWith("\n.... (Reached maximum items to display. Displayed 25 items out of 30)", StringComparison.Ordinal));
    }

    [Fact]
    public void LookupsHandOutCopiesAndAnUnknownIdFailsTheAssertion()
    {
        using var w = new DataWorld();
        var db = w.Open();
        AddItems(w.PlayerPath, 2);
        var model = ModelHost.Binder(db).Make<ProbeItemModel>();

        var first = model.GetConfig("i1");
        // If the lookup returned the held record, this write would change it and the next read
        // would give 500 instead of 1.
        first.price = 500;
        Assert.Equal(1, model.GetConfig("i1").price);
        Assert.NotSame(model.GetConfig("i1"), model.GetConfig("i1"));
        Assert.Equal(new[] { "i0", "i1" }, model.GetAllConfigs().Select(i => i.id));

        var e = Assert.Throws<AssertionException>(() => model.GetConfig("nope"));
        Assert.Equal("ProbeItemModel.GetConfig(id) - Request for config data with illegal id: nope", e.Message);
    }

    [Fact]
    public void ASyncReloadsOnlyTheTablesItNames()
    {
        using var w = new DataWorld();
        var db = w.Open();
        var binder = ModelHost.Binder(db);
        var model = binder.Make<ProbeItemModel>();
        var signal = binder.GetInstance<SyncConfigsSignal>();
        // Added after the model has loaded, so the model is still empty and the row can appear
        // only through a reload.
        AddItems(w.PlayerPath, 1);

        signal.Dispatch(new[] { "text_config" });
        Assert.Empty(model.GetAllConfigs());

        signal.Dispatch(new List<string> { "collectible_config" });
        Assert.Single(model.GetAllConfigs());
    }

    /// <summary>Every list or dictionary member of every configuration record of the game.</summary>
    public static TheoryData<string, string> CollectionMembers()
    {
        var data = new TheoryData<string, string>();
        // Record types are discovered in the assembly that holds IConfigData, so a new concrete
        // record there is covered without editing this test.
        foreach (var type in typeof(IConfigData).Assembly.GetTypes().Where(t => t.IsClass && !t.IsAbstract && typeof(IConfigData).IsAssignableFrom(t)))
            foreach (var member in Members(type).Where(m => IsCollection(Type(m))))
                data.Add(type.FullName!, member.Name);
        return data;
    }

    /// <summary>
    /// Takes public instance fields and the properties that have a setter; get-only properties are
    /// left out.
    /// </summary>
    private static IEnumerable<MemberInfo> Members(Type type)
        => type.GetFields(BindingFlags.Public | BindingFlags.Instance).Cast<MemberInfo>()
            .Concat(type.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => p.CanWrite));

    private static Type Type(MemberInfo m) => m is FieldInfo f ? f.FieldType : ((PropertyInfo)m).PropertyType;

    private static object? Value(MemberInfo m, object record) => m is FieldInfo f ? f.GetValue(record) : ((PropertyInfo)m).GetValue(record);

    /// <summary>
    /// A string is itself enumerable, so it must be ruled out by name or text members would be
    /// tested as lists.
    /// </summary>
    private static bool IsCollection(Type t) => t != typeof(string) && typeof(IEnumerable).IsAssignableFrom(t);

    [Theory]
    [MemberData(nameof(CollectionMembers))]
    public void AListOrDictionarySentAsNullReadsAsAnEmptyOne(string recordType, string member)
    {
        using var w = new DataWorld();
        var db = w.Open();
        var type = typeof(IConfigData).Assembly.GetType(recordType)!;
        string table = ((IConfigData)Activator.CreateInstance(type)!).GetTableName();
        // For a member called costs the stored text is {"id":"nulls","costs":null}; members not
        // mentioned keep what the record's constructor gave them.
        Assert.True(db.SaveConfig(table, "nulls", "{\"id\":\"nulls\",\"" + member + "\":null}"));

        // The record type is known only at run time, so the generic LoadConfig is closed over it
        // by reflection. The null argument list means it takes no parameters.
        var rows = (IList)typeof(GameDB).GetMethod(nameof(GameDB.LoadConfig))!.MakeGenericMethod(type).Invoke(db, null)!;
        // The table may hold other rows as well, so the test's own row is picked out by id.
        var row = (IConfigData)rows.Cast<object>().Single(r => ((IConfigData)r).GetId() == "nulls");

        var value = Assert.IsAssignableFrom<IEnumerable>(Value(Members(type).Single(m => m.Name == member), row));
        Assert.Empty(value);
        // Copying and logging may walk the collection, so both are run to show that neither trips
        // over the null that was sent.
        Assert.NotNull(row.Clone());
        Assert.NotNull(row.ToLogString());
    }

    [Fact]
    public void TheFrameworkTableCarriesItsBindingsRecord()
    {
        using var w = new DataWorld();
        var model = ModelHost.Binder(w.Open()).Make<MIRELOConfigModel>();

        // The desktop ships one row: its free rewarded videos.
        var row = Assert.Single(model.GetBindings());
        Assert.Equal(("IRewardedAds", "DesktopRewardedAds"), (row.Bind, row.To));
        Assert.Equal("Bindings", model.GetConfig("Bindings").id);
    }
}
