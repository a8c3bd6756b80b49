/*
 * Turns a source folder into one SQLite file. Build creates the tables in a temporary file, has
 * FillTable load one table per JSON file, compacts the result and only then moves it over the
 * output. FillTable asks Columns for the table's layout, so the schema must have run before any
 * rows are read. A failure at any step leaves as an exception, with the previous output file still
 * in place.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Gymnast.Tools.ShippedDb;

/// <summary>
/// Builds the shipped database: runs schema.sql, then fills each table from rows/&lt;table&gt;.json. A rows file is an
/// object of id to data or an array of records carrying their id in "id"; data is stored as compact JSON text, except
/// a text value of a key/value table (sync_info), which is stored as it stands.
/// </summary>
internal static class ShippedDbBuilder
{
    private static readonly JsonWriterOptions s_compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    internal static int Build(string sourceFolder, string outputFile)
    {
        // Read before anything is written, so a missing schema stops the build without touching
        // the output folder.
        string schema = File.ReadAllText(Path.Combine(sourceFolder, "schema.sql"));
        // The full path is taken first because a bare file name has an empty directory part, which
        // CreateDirectory rejects.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(outputFile))!);
        string temp = outputFile + ".building";
        // A build that failed can leave this file behind, and its tables would clash with the
        // schema's. Deleting a missing file is no error.
        File.Delete(temp);
        // Without pooling, disposing the connection really closes the file, which the move below
        // relies on.
        using (var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = temp, Pooling = false }.ToString()))
        {
            connection.Open();
            Execute(connection, schema);
            // One transaction spares a disk sync per row. If a table fails, disposal without
            // Commit rolls the rows back.
            using (var transaction = connection.BeginTransaction())
            {
                // Ordinal order makes the insert order independent of how the file system lists
                // the folder.
                foreach (var file in Directory.GetFiles(Path.Combine(sourceFolder, "rows"), "*.json").Order(StringComparer.Ordinal))
                    FillTable(connection, Path.GetFileNameWithoutExtension(file), file);
                transaction.Commit();
            }
            // SQLite refuses VACUUM inside a transaction, so it waits until the block above has
            // closed.
            Execute(connection, "VACUUM");
        }
        File.Move(temp, outputFile, overwrite: true);
        Console.WriteLine("ShippedDb: built " + outputFile);
        return 0;
    }

    private static void FillTable(SqliteConnection connection, string table, string file)
    {
        var columns = Columns(connection, table);
        // An unknown table yields no columns rather than an error, so this check also catches a
        // misnamed rows file.
        if (columns.Count < 2) throw new InvalidDataException($"{file}: no table {table} with an id and a data column in schema.sql");
        using var document = JsonDocument.Parse(File.ReadAllText(file));
        // ToList checks each record's id before the first insert. The elements still point into
        // the document, which must stay open until the loop ends.
        var rows = document.RootElement.ValueKind switch
        {
            JsonValueKind.Object => document.RootElement.EnumerateObject().Select(static p => (p.Name, p.Value)).ToList(),
            JsonValueKind.Array => document.RootElement.EnumerateArray().Select(e => (Id(e, file), e)).ToList(),
            _ => throw new InvalidDataException($"{file}: expected an object of rows or an array of records"),
        };
        using var command = connection.CreateCommand();
        // Identifiers cannot be bound as parameters, so the names go into the text. Columns after
        // the second are left to their defaults.
        command.CommandText = $"INSERT INTO \"{table}\" (\"{columns[0]}\", \"{columns[1]}\") VALUES ($id, $data)";
        var id = command.Parameters.Add("$id", SqliteType.Text);
        var data = command.Parameters.Add("$data", SqliteType.Text);
        foreach (var (rowId, value) in rows)
        {
            id.Value = rowId;
            // For the JSON text "abc", a column ending in _value stores abc, while other columns
            // keep the quotes. A number such as 5 becomes the text 5 in both.
            data.Value = value.ValueKind == JsonValueKind.String && columns[1].EndsWith("_value", StringComparison.Ordinal) ? value.GetString() : Compact(value);
            command.ExecuteNonQuery();
        }
    }

    private static string Id(JsonElement record, string file)
        => record.ValueKind == JsonValueKind.Object && record.TryGetProperty("id", out var id) && id.ValueKind == JsonValueKind.String
            ? id.GetString()!
            : throw new InvalidDataException($"{file}: every record needs a text \"id\"");

    private static string Compact(JsonElement value)
    {
        using var stream = new MemoryStream();
        // The writer buffers, so it must be disposed before the stream is read.
        using (var writer = new Utf8JsonWriter(stream, s_compact)) value.WriteTo(writer);
        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }

    private static List<string> Columns(SqliteConnection connection, string table)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name FROM pragma_table_info($table) ORDER BY cid";
        command.Parameters.AddWithValue("$table", table);
        using var reader = command.ExecuteReader();
        var names = new List<string>();
        while (reader.Read()) names.Add(reader.GetString(0));
        return names;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
