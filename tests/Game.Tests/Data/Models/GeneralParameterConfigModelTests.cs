/*
 * Tests typed reads of general parameters, each of which returns the stored value or the default
 * passed by the caller. Model builds a database holding just the given rows, and the theory runs
 * one read per case and compares both the result and the warnings logged. The last test reads the
 * shipped rows instead.
 */
using Gymnast.Data;

namespace Gymnast.Game.Tests.Data.Models;

public class GeneralParameterConfigModelTests
{
    /// <summary>
    /// The shipped rows are deleted and the new ones saved before Make, because the model loads as
    /// it is made. The caller must dispose the returned world.
    /// </summary>
    private static (DataWorld, GeneralParameterConfigModel) Model(params (string Id, string Type, string Value)[] rows)
    {
        var w = new DataWorld();
        var db = w.Open();
        DataWorld.Exec(w.PlayerPath, "DELETE FROM general_parameter_config");
        foreach (var (id, type, value) in rows)
            db.SaveConfig("general_parameter_config", id, RecordJson.Serialize(new GeneralParameterConfigData { id = id, type = type, value = value }));
        return (w, ModelHost.Binder(db).Make<GeneralParameterConfigModel>());
    }

    /// <summary>
    /// Text that does not parse gives the default silently: "1.5" as an int gives 3, and "1,25"
    /// gives 3 because the comma is not accepted. "yes" is read with a default of true, so a plain
    /// parse to false would show. A wrong stored type or a missing id gives the default with a
    /// warning.
    /// </summary>
    public static TheoryData<string, string, Func<GeneralParameterConfigModel, object>, object, string?> Reads => new()
    {
        { "int", "12", m => m.GetInt("p", 3), 12, null },
        { "int", "1.5", m => m.GetInt("p", 3), 3, null },
        { "float", "1.25", m => m.GetFloat("p", 3f), 1.25f, null },
        { "float", "1,25", m => m.GetFloat("p", 3f), 3f, null },
        { "bool", " TRUE ", m => m.GetBool("p", false), true, null },
        { "bool", "yes", m => m.GetBool("p", true), true, null },
        { "string", "", m => m.GetString("p", "default"), "", null },
        { "int", "5", m => m.GetFloat("p", 3f), 3f, "GetFloat: called for id=\"p\" that stored as type=int. Returning default value." },
        { "int", "5", m => m.GetInt("q", 3), 3, "GetInt: id=\"q\" not found. Returning default value." },
    };

    [Theory]
    [MemberData(nameof(Reads))]
    public void ReadsGiveTheValueOrTheCallersDefault(string type, string value, Func<GeneralParameterConfigModel, object> read, object expected, string? warning)
    {
        var (w, model) = Model(("p", type, value));
        using var _ = w;

        Assert.Equal(expected, read(model));
        var warnings = w.Lines.Where(l => l.Text.Contains("Returning default value.", StringComparison.Ordinal)).Select(l => l.Text).ToList();
        // A null warning demands that no fallback was logged, which separates the silent cases
        // from the reported ones.
        if (warning is null) Assert.Empty(warnings);
        else Assert.Contains(warnings, l => l.Contains(warning, StringComparison.Ordinal));
    }

    [Fact]
    public void TheShippedParametersAreRead()
    {
        using var w = new DataWorld();
        var model = ModelHost.Binder(w.Open()).Make<GeneralParameterConfigModel>();

        Assert.Equal("300", model.GetString("EnergySystemRechargeTime", ""));
        Assert.True(model.GetBool("ShowSessionStartOnFirstSession", false));
        Assert.Equal(10f, model.GetFloat("SessionStartTimeOut", 0f));
    }
}
