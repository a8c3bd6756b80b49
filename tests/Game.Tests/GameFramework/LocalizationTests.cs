/*
 * Checks the path from the bytes of a text table to the text on a label. GameByteReader splits CSV
 * or key = value lines, ZuvoLocalization keeps the table and the chosen column, GameLocalization
 * looks texts up in it, and ZuvoLanguageSetting picks the language from a stored choice or the
 * device. These last three hold static state, so each test starts and ends with a reset. Later
 * tests read the shipped table itself and switch the language in a booted game.
 */
using System.Text;
using Gymnast.Core;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Game.Tests.Core;
using Gymnast.Game.Tests.Data;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.GameFramework;

/// <summary>
/// xUnit creates a new instance for each test case, so the constructor and Dispose surround every
/// single one.
/// </summary>
public sealed class LocalizationTests : IDisposable
{
    /// <summary>
    /// "bye" stops before the French column and "empty" has a quoted empty cell there: two ways for
    /// a row to lack a language.
    /// </summary>
    private const string Table = "label,language_en,language_fr\nok,OK,D'accord\nbye,Bye\nempty,Empty,\"\"\n";

    public LocalizationTests()
    {
        // A table or language left in the statics would otherwise answer the look-ups of the next
        // test.
        ZuvoLocalization.ResetStatics();
        GameLocalization.ResetStatics();
        ZuvoLanguageSetting.ResetStatics();
    }

    public void Dispose()
    {
        // Reset again at the end, since other test classes in the same process use the same
        // statics.
        ZuvoLocalization.ResetStatics();
        GameLocalization.ResetStatics();
        ZuvoLanguageSetting.ResetStatics();
    }

    /// <summary>
    /// Reads the first record of the text and ignores the rest; null means that the reader found no
    /// complete record.
    /// </summary>
    private static List<string>? Record(string text)
    {
        var row = new GameByteReader(Encoding.UTF8.GetBytes(text)).ReadCSV();
        return row is null ? null : Enumerable.Range(0, row.size).Select(i => row[i]).ToList();
    }

    /// <summary>
    /// In the first case the quoted comma stays in its field and each doubled quote becomes one,
    /// giving b,"c". A backslash followed by n turns into a line break, and every kind of line end
    /// inside quotes becomes \n. A quote in the middle of a bare field is plain text, while
    /// characters after a closing quote are dropped up to the next comma. Blank lines and tabs
    /// before a record are skipped.
    /// </summary>
    [Theory]
    [InlineData("a,\"b,\"\"c\"\"\",d", new[] { "a", "b,\"c\"", "d" })]
    [InlineData("x,", new[] { "x", "" })]
    [InlineData(",,", new[] { "", "", "" })]
    [InlineData("x,\r\ny", new[] { "x", "" })]
    [InlineData("a,b\\nc", new[] { "a", "b\nc" })]
    [InlineData("\n\n\tkey,text", new[] { "key", "text" })]
    [InlineData("k,\"one\ntwo\",z", new[] { "k", "one\ntwo", "z" })]
    [InlineData("k,\"one\r\ntwo\"", new[] { "k", "one\ntwo" })]
    [InlineData("k,\"one\rtwo\"\r\n", new[] { "k", "one\ntwo" })]
    [InlineData("k,ab\"c,d", new[] { "k", "ab\"c", "d" })]
    [InlineData("k,\"one\n\ntwo\"", new[] { "k", "one\n\ntwo" })]
    [InlineData("k,\"closed\"x,y", new[] { "k", "closed", "y" })]
    [InlineData("k,\"still open", null)]
    [InlineData("\r\n\t", null)]
    public void CsvRecordsSplitAtCommasOutsideQuotes(string text, string[]? fields)
        => Assert.Equal(fields, Record(text));

    [Fact]
    public void RecordsAfterAMultiLineFieldAreReadOnTheirOwn()
    {
        var reader = new GameByteReader(Encoding.UTF8.GetBytes("a,\"1\n2\"\nb,3\n"));
        Assert.Equal("1\n2", reader.ReadCSV()![1]);
        // The reader must stand just after the first record's line end, not after the line break
        // inside its quotes.
        var second = reader.ReadCSV()!;
        Assert.Equal(("b", "3"), (second[0], second[1]));
        Assert.Null(reader.ReadCSV());
    }

    /// <summary>
    /// Reads to the end of the text. Null ends the loop, so a row skipped for its open quote must
    /// lead on to the next row and not return null. The source name is the one the log message
    /// shows.
    /// </summary>
    private static List<List<string>> Records(string text, string source = "table.csv")
    {
        var reader = new GameByteReader(Encoding.UTF8.GetBytes(text), source);
        var records = new List<List<string>>();
        for (var row = reader.ReadCSV(); row is not null; row = reader.ReadCSV()) records.Add(Enumerable.Range(0, row.size).Select(i => row[i]).ToList());
        return records;
    }

    [Theory]
    // a quote never closed, on the last row and before others; closed only by the next row's quoted field; two such rows running
    [InlineData("a,1\nb,\"open\nc,3\nd,4\n", 2, "a|1;c|3;d|4")]
    [InlineData("a,1\nb,\"open\n", 2, "a|1")]
    [InlineData("a,1\r\nb,\"open\r\nc,\"x, y\"\r\nd,\"two\r\nlines\"\r\ne,5\r\n", 2, "a|1;c|x, y;d|two\nlines;e|5")]
    [InlineData("\"k\nb,\"open\nc,\"3\"\n", 1, "c|3")]
    public void AnUnclosedQuoteCostsOnlyItsOwnRowAndIsReportedWithItsLine(string text, int line, string expected)
    {
        // The world has to exist before the reading starts, because it collects the log lines
        // checked below.
        var w = new CoreWorld();

        var records = Records(text);

        // Fields are joined with | and records with ; to match the expected text.
        Assert.Equal(expected, string.Join(";", records.Select(r => string.Join("|", r))));
        Assert.True(w.Logged("CSV table.csv: the quote opened on line " + line + " is never closed; that row is skipped"), string.Join("\n", w.Lines.Select(l => l.Text)));
    }

    [Fact]
    public void AnUnclosedQuoteInTheTableLeavesEveryOtherTextInPlace()
    {
        var w = new CoreWorld();
        Assert.True(ZuvoLocalization.LoadCSV(Encoding.UTF8.GetBytes("KEY,language_en\nok,OK\nbroken,\"Half a text\nbye,Bye\nlong,\"Two\nlines\"\nlast,Last\n")));

        // The row of "broken" is dropped, so its look-up gives the key, while "long" keeps its
        // genuine line break.
        Assert.Equal(("OK", "Bye", "Two\nlines", "Last", "broken"),
            (ZuvoLocalization.Get("ok"), ZuvoLocalization.Get("bye"), ZuvoLocalization.Get("long"), ZuvoLocalization.Get("last"), ZuvoLocalization.Get("broken")));
        Assert.True(w.Logged("CSV GameLocalization.csv: the quote opened on line 3 is never closed"), string.Join("\n", w.Lines.Select(l => l.Text)));
    }

    /// <summary>
    /// A line is split at its = sign and trimmed on both sides. "broken" has no sign and " = nokey"
    /// has no key, so both are left out; the second "hi" replaces the first.
    /// </summary>
    [Fact]
    public void TheOldKeyTextFormatSkipsCommentsAndHalfLinesAndTheLastLineWins()
    {
        var table = new GameByteReader(Encoding.UTF8.GetBytes("// note\nhi = Hello \\n you\nbroken\n = nokey\nhi=Again\nbye = Bye")).ReadDictionary();
        Assert.Equal(new Dictionary<string, string> { ["hi"] = "Again", ["bye"] = "Bye" }, table);
    }

    [Fact]
    public void LookUpsPreferTheMobileKeyAndFallBackToTheKeyItself()
    {
        new CoreWorld();
        // A row whose key ends in " Mobile" is tried before the plain row of the same name, so
        // "ok" gives Touche and not D'accord.
        Assert.True(ZuvoLocalization.LoadCSV(Encoding.UTF8.GetBytes(Table + "ok Mobile,Tap,Touche\nbye Mobile,Bye bye\n")));
        ZuvoLocalization.SetLanguage("language_fr");

        Assert.Equal("Touche", ZuvoLocalization.Get("ok"));
        // The English of the mobile row, "Bye bye", comes before the plain row's "Bye".
        Assert.Equal("Bye bye", ZuvoLocalization.Get("bye")); // the row has no French: its English
        Assert.Equal("Empty", ZuvoLocalization.Get("empty"));
        Assert.Equal("missing", ZuvoLocalization.Get("missing"));
        // Both classes answer from the same loaded table.
        Assert.Equal("Touche", GameLocalization.Get("ok"));
        Assert.True(ZuvoLocalization.Exists("bye"));
        Assert.False(ZuvoLocalization.Exists("missing"));
        // SetLanguage also stores the column name, so the choice outlives the table in memory.
        Assert.Equal("language_fr", KeyValueSettings.GetString("Language"));

        ZuvoLocalization.SetLanguage("language_en");
        Assert.Equal("Tap", ZuvoLocalization.Get("ok"));
        Assert.Equal("Bye bye", ZuvoLocalization.Get("bye"));
    }

    [Fact]
    public void FormatFillsPlaceholdersAndATextThatDoesNotFitComesBackAsItStands()
    {
        var w = new CoreWorld();
        ZuvoLocalization.LoadCSV(Encoding.UTF8.GetBytes("KEY,language_en\nrank,You are {0} of {1}!\nbroken,Only {2}\n"));
        Assert.Equal("You are 3 of 100!", GameLocalization.Format("rank", 3, 100));
        // {2} asks for a third argument and one is given. The formatting error is caught and
        // logged, and the caller gets the raw text.
        Assert.Equal("Only {2}", ZuvoLocalization.Format("broken", 1));
        Assert.True(w.Logged("Localization text 'broken' does not fit its arguments"));
    }

    [Fact]
    public void ALanguageTheHeaderLacksSelectsEnglishInsteadOfEmptyingTheTable()
    {
        new CoreWorld();
        ZuvoLocalization.LoadCSV(Encoding.UTF8.GetBytes(Table));
        // French is chosen first, so that English afterwards proves a real change and not a
        // refusal that kept the old column.
        ZuvoLocalization.SetLanguage("language_fr");

        ZuvoLocalization.SetLanguage("language_xx");

        Assert.True(ZuvoLocalization.IsDictionaryLoaded);
        Assert.Equal("language_en", ZuvoLocalization.language);
        Assert.Equal("OK", ZuvoLocalization.Get("ok"));
    }

    /// <summary>
    /// "bye" has three fields and so lacks German, which gives its English. "only" stops before the
    /// English column as well, so English and German are left with the key.
    /// </summary>
    [Theory]
    [InlineData("language_fr", "Bye")]
    [InlineData("language_de", "Bye")]
    [InlineData("language_en", "Bye")]
    public void ARowShorterThanTheHeaderGivesItsEnglishInTheLanguagesItLacks(string language, string bye)
    {
        new CoreWorld();
        // English is not the first column, and the short row stops before it for the last language only.
        ZuvoLocalization.LoadCSV(Encoding.UTF8.GetBytes("KEY,language_fr,language_en,language_de\nbye,Salut,Bye\nonly,Seul\n"));
        ZuvoLocalization.SetLanguage(language);

        Assert.Equal(language == "language_fr" ? "Salut" : bye, ZuvoLocalization.Get("bye"));
        Assert.Equal(language == "language_fr" ? "Seul" : "only", ZuvoLocalization.Get("only"));
    }

    /// <summary>
    /// For "go" in French the mobile cell is empty, and the plain row's Allons-y wins over the
    /// mobile row's English Go!. For "both" the two French cells and the mobile English are empty,
    /// which leaves the plain row's Go. "none" has no text anywhere and gives its key. The order is
    /// therefore mobile, plain, mobile English, plain English, key.
    /// </summary>
    [Theory]
    // An empty cell mid-row, in the mobile row over a plain one that has the language, and in both rows; a row empty in English too.
    [InlineData("language_fr", "Hello", "Allons-y", "Go", "none")]
    [InlineData("language_de", "Hallo", "Los", "Go", "none")]
    [InlineData("language_en", "Hello", "Go!", "Go", "none")]
    public void AnEmptyCellGivesTheRowsEnglishLikeARowThatStopsShort(string language, string hi, string go, string both, string none)
    {
        new CoreWorld();
        ZuvoLocalization.LoadCSV(Encoding.UTF8.GetBytes(
            "KEY,language_fr,language_en,language_de\nhi,,Hello,Hallo\ngo,Allons-y,Go,Los\ngo Mobile,,Go!,\"\"\nboth,,Go,\nboth Mobile,,,\nnone,,,\n"));
        ZuvoLocalization.SetLanguage(language);

        Assert.Equal((hi, go, both, none), (ZuvoLocalization.Get("hi"), ZuvoLocalization.Get("go"), ZuvoLocalization.Get("both"), ZuvoLocalization.Get("none")));
    }

    [Fact]
    public void AMissingTableIsNamedInTheLogOnceAndTextsShowTheirKeys()
    {
        // The folder exists but is empty, so the table file is what is missing and not the folder.
        string assets = Path.Combine(CoreWorld.NewDataFolder(), "no-assets");
        Directory.CreateDirectory(assets);
        var w = new CoreWorld(options: new EngineOptions { DataFolder = CoreWorld.NewDataFolder(), AssetsFolder = assets });

        Assert.Equal("txt_skip", GameLocalization.Get("txt_skip"));
        Assert.Equal("ok", ZuvoLocalization.Get("ok"));

        // Two look-ups through two classes must give one error: the failed load is remembered and
        // not tried again for each text.
        Assert.Equal(1, w.Lines.Count(l => l.Level == LogLevel.Error && l.Text.Contains("GameLocalization.csv", StringComparison.Ordinal)));
    }

    [Fact]
    public void AHeaderOfOneFieldLoadsNothingAndLooksUpGiveTheirKeys()
    {
        new CoreWorld();
        // A header with just the key column names no language, so the load is refused, as it is
        // for empty input.
        Assert.False(ZuvoLocalization.LoadCSV(Encoding.UTF8.GetBytes("KEY\nok\n")));
        Assert.False(ZuvoLocalization.LoadCSV(Array.Empty<byte>()));
        // Set takes the old key = value format and fills the table without any header.
        ZuvoLocalization.Set("language_fr", Encoding.UTF8.GetBytes("ok = D'accord"));
        Assert.Equal("D'accord", ZuvoLocalization.Get("ok"));
        Assert.Equal("nope", ZuvoLocalization.Get("nope"));
    }

    /// <summary>
    /// "3" is there because Enum.TryParse accepts digits: a stored number must not be taken for a
    /// language and falls back to the device's English, as "Klingon" does.
    /// </summary>
    [Theory]
    [InlineData("Italien", "Salta")]
    [InlineData("Russia", "Пропустить")]
    [InlineData("Klingon", "Skip")]
    [InlineData("3", "Skip")]
    public void TheStoredChoiceSelectsItsColumnOfTheShippedTableAndAnUnknownOneGivesTheDevicesLanguage(string stored, string skip)
    {
        new CoreWorld(options: new EngineOptions { DataFolder = CoreWorld.NewDataFolder(), Language = SystemLanguage.English });
        // The choice is stored before LoadLanguage, which reads it and selects the column.
        KeyValueSettings.SetString(ZuvoLanguageSetting.SAVEKEY, stored);

        ZuvoLanguageSetting.LoadLanguage();

        Assert.Equal(skip, GameLocalization.Get("txt_skip"));
    }

    [Fact]
    public void WithoutAStoredChoiceTheDevicesLanguageIsUsed()
    {
        // The data folder is new, so it holds no earlier choice and German can come from the
        // device alone.
        new CoreWorld(options: new EngineOptions { DataFolder = CoreWorld.NewDataFolder(), Language = SystemLanguage.German });
        ZuvoLanguageSetting.LoadLanguage();
        Assert.Equal(ZuvoLanguage.German, ZuvoLanguageSetting.Language);
        Assert.Equal("Überspringen", GameLocalization.Get("txt_skip"));
    }

    /// <summary>
    /// For Portuguese the region does not matter. For Chinese it decides the script: CN gives
    /// simplified and HK traditional, while SG gives English, as an empty text does.
    /// </summary>
    [Theory]
    [InlineData("pt_BR", ZuvoLanguage.Portuguese)]
    [InlineData("zh_SG", ZuvoLanguage.English)]
    [InlineData("zh_CN", ZuvoLanguage.ChineseSimplified)]
    [InlineData("zh_HK", ZuvoLanguage.ChineseTraditional)]
    [InlineData("", ZuvoLanguage.English)]
    public void AndroidLanguageTextsAreReadByPrefix(string text, ZuvoLanguage expected)
        => Assert.Equal(expected, ZuvoLanguageSetting.FromAndroidLanguage(text));

    /// <summary>
    /// Chinese without a script counts as simplified, and an unknown language as English.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.ChineseSimplified, ZuvoLanguage.ChineseSimplified)]
    [InlineData(SystemLanguage.ChineseTraditional, ZuvoLanguage.ChineseTraditional)]
    [InlineData(SystemLanguage.Chinese, ZuvoLanguage.ChineseSimplified)]
    [InlineData(SystemLanguage.Unknown, ZuvoLanguage.English)]
    [InlineData(SystemLanguage.Italian, ZuvoLanguage.Italien)]
    public void SystemLanguagesMapToTheTablesLanguages(SystemLanguage system, ZuvoLanguage expected)
        => Assert.Equal(expected, ZuvoLanguageSetting.FromSystemLanguage(system));

    [Fact]
    public void EveryRowOfTheShippedTableFillsEveryColumn()
    {
        var bytes = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", "GameLocalization.csv"));
        var reader = new GameByteReader(bytes);
        var header = reader.ReadCSV()!;
        // One key column and eleven languages. Adding a language means changing this number and
        // the last column's name below.
        Assert.Equal(12, header.size);
        Assert.Equal("language_pt", header[11]);
        for (var row = reader.ReadCSV(); row is not null; row = reader.ReadCSV())
        {
            // At run time a short row or empty cell quietly shows English, so a gap in the table
            // has to be caught here.
            Assert.Equal(12, row.size);
            for (int i = 0; i < row.size; i++) Assert.False(string.IsNullOrWhiteSpace(row[i]), $"{row[0]} column {i}");
        }
    }

    // Texts that are the same as the English by nature, with why.
    private static readonly Dictionary<string, string> SameAsEnglish = new()
    {
        ["txt_prompt_button_ok"] = "Japanese writes OK in Latin letters",
        ["txt_agegate_ok"] = "Japanese writes OK in Latin letters",
        ["txt_contest_popup_ok"] = "Japanese writes OK in Latin letters",
        ["txt_contest_card_go"] = "Japanese writes GO! in Latin letters",
    };

    // A child reading these scripts cannot read an English word; the languages in Latin letters share many words with English.
    private static readonly HashSet<string> OtherScripts = new() { "language_zh_hans", "language_ja", "language_ko", "language_zh_hant", "language_ru" };

    [Fact]
    public void NoRowOfTheShippedTableLeavesALanguageInEnglish()
    {
        var bytes = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", "GameLocalization.csv"));
        var reader = new GameByteReader(bytes);
        var header = reader.ReadCSV()!;
        var languages = Enumerable.Range(0, header.size).Select(i => header[i]).ToArray();
        // The column is found by its name, so the check does not depend on where English stands.
        int english = Array.IndexOf(languages, "language_en");
        var untranslated = new List<string>();
        for (var row = reader.ReadCSV(); row is not null; row = reader.ReadCSV())
        {
            // Rows listed with a reason are passed over for all languages, not just the one the
            // reason names.
            if (SameAsEnglish.ContainsKey(row[0])) continue;
            // Starts at 1 to leave out the key, and skips English, which would match itself.
            var same = Enumerable.Range(1, row.size - 1).Where(i => i != english && row[i] == row[english]).Select(i => languages[i]).ToList();
            // Length - 2 takes off the key and English, so with 12 columns a row fails when all 10
            // others repeat the English. One match in another script is enough to fail, while a
            // few in Latin letters are allowed.
            if (same.Count == languages.Length - 2 || same.Any(OtherScripts.Contains)) untranslated.Add(row[0] + ": " + string.Join(" ", same));
        }
        Assert.Empty(untranslated);
    }

    [Fact]
    public void TheLocalisationModulesCommandStoresANewLanguageAndRefreshesTheLabelsButTheCurrentLanguageChangesNothing()
    {
        var w = BootedGame.Start();
        w.Steps(3);
        var context = BootedGame.Wiring.GameRoot!.context!;
        // Sets a known starting language, so the result does not depend on the machine's own.
        ZuvoLanguageSetting.SetLanguage(ZuvoLanguage.English);
        var label = new SceneObject("label", rectTransform: true);
        var text = label.AddComponent<Text>();
        // The label's text starts out as the key; the view added next replaces it with the
        // translation during the step.
        text.Value = "txt_skip";
        label.AddComponent<ZuvoLocalizeView>();
        World.Current.Step();
        Assert.Equal("Skip", text.Value);
        int updates = 0;
        var update = (ZuvoLanguageUpdateSingal)context.InjectionBinder.GetInstance(typeof(ZuvoLanguageUpdateSingal));
        // The listener is added after the starting language is set, so updates counts the two
        // dispatches below and nothing earlier.
        update.AddListener(() => updates++);
        var set = (ZuvoLanguageSetSingal)context.InjectionBinder.GetInstance(typeof(ZuvoLanguageSetSingal));

        set.Dispatch(ZuvoLanguage.English);
        // Choosing the language already in use must not send an update.
        Assert.Equal(0, updates);

        set.Dispatch(ZuvoLanguage.French);
        Assert.Equal(1, updates);
        // No step runs after the dispatch, so the label is refreshed during the call itself.
        Assert.Equal("Passer", text.Value);
        // The choice is stored twice: the language's name under SAVEKEY, and its column name under
        // "Language".
        Assert.Equal("French", KeyValueSettings.GetString(ZuvoLanguageSetting.SAVEKEY));
        Assert.Equal("language_fr", KeyValueSettings.GetString("Language"));
    }
}
