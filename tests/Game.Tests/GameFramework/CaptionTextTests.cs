using System.Text;
using System.Text.RegularExpressions;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.GameFramework;

/// <summary>
/// Every text the game builds for a label, a button or a caption reads its words from the localisation table, so a
/// child playing in another language never sees an English word. The texts are found in the game's code: the calls
/// of the caption builders, of every method that hands one of its texts on to a builder, and the texts set on a label.
/// </summary>
public partial class CaptionTextTests
{
    /// <summary>The shared builders that put a text on screen, with the place of the text among their arguments.</summary>
    private static readonly Builder[] Builders =
    {
        new("UiKit", "Label", 1),
        new("UiKit", "CaptionButton", 1),
        new("ContestUi", "Caption", 4),
        new("ContestUi", "Card", 5),
        new("SceneScaffold", "CaptionButton", 6),
        new("SceneScaffold", "RoundButton", 3),
        new("SceneScaffold", "CompleteButton", 3),
    };

    /// <summary>
    /// Literal texts that are not words, and so read the same in every language. A file of "*" allows the text
    /// anywhere; a named file allows it there only.
    /// </summary>
    private static readonly (string File, string Text, string Why)[] NotWords =
    {
        ("*", "V", "the two letters of the match's big VS mark, drawn one by one"),
        ("*", "S", "the two letters of the match's big VS mark, drawn one by one"),
        ("*", "VS", "the versus mark between two players, a design mark"),
        ("*", "vs", "the versus mark between two flags of a round, a design mark"),
        ("*", "II", "the pause sign"),
        ("*", "X", "the close cross and the nail salon's clear mark"),
        ("*", "i", "the info sign of a button"),
        ("*", "LV.1", "the level badge, a design mark followed by a number"),
        ("*", "LV.", "the level badge, a design mark followed by a number"),
        ("*", "\u25cf REC", "the camera's recording mark"),
        ("Performance/Gallery/MapVideoItem.cs", "XX", "the place-holder of a localised text that the number replaces"),
        ("Contest/Scene/ContestScene.cs", "Win", "a button of the debug tools, only there with --debug-tools"),
        ("Contest/Scene/ContestScene.cs", "Lose", "a button of the debug tools, only there with --debug-tools"),
    };

    /// <summary>Folders whose screens a child never sees: the debug tools (--debug-tools) and the demo scenes (--scene).</summary>
    private static bool ForDevelopers(string relative)
        => relative.StartsWith("Debug" + Path.DirectorySeparatorChar, StringComparison.Ordinal)
           || relative.Contains(Path.DirectorySeparatorChar + "Demo" + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    [Fact]
    public void NoTextPutOnScreenIsAnEnglishLiteral()
    {
        var texts = ScreenTexts();
        var english = texts
            .SelectMany(t => CaptionSource.LiteralTexts(t.Expression).Where(word => !Allowed(t.File, word)).Select(word => $"{t.File}:{t.Line}: \"{word}\""))
            .ToList();

        Assert.True(english.Count == 0, "Texts in English on screen:\n" + string.Join("\n", english));
        // The scan still reaches the texts: a shared builder, a method of a scene that hands its caption on, a label's text.
        Assert.Contains(texts, t => t.Expression.Contains("\"txt_rank_title\"", StringComparison.Ordinal));
        Assert.Contains(texts, t => t.Expression.Contains("\"txt_rank_tab_gymnasts\"", StringComparison.Ordinal));
        Assert.Contains(texts, t => t.Expression.Contains("\"txt_map_contest\"", StringComparison.Ordinal));
        Assert.Contains(texts, t => t.Expression.Contains("\"txt_trophy_shelf_hint\"", StringComparison.Ordinal));
    }

    [Fact]
    public void EveryKeyAScreenTextReadsHasATextInEveryLanguage()
    {
        var table = Table();
        var languages = table["KEY"];
        var faults = new List<string>();
        foreach (var (file, line, key) in ScreenTexts().SelectMany(t => t.Keys.Select(k => (t.File, t.Line, k))).Distinct())
        {
            if (!table.TryGetValue(key, out var row)) faults.Add($"{file}:{line}: no row \"{key}\"");
            else
                for (int i = 1; i < languages.Length; i++)
                    if (i >= row.Length || row[i].Length == 0) faults.Add($"{file}:{line}: \"{key}\" has no {languages[i]}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.Equal(12, languages.Length); // the key and the eleven languages the game offers
    }

    [Theory]
    [InlineData("$\"{stars} / {capacity}\"", false)]       // only the holes hold letters
    [InlineData("$\"Stars: {stars}\"", true)]
    [InlineData("string.Format(\"00:{0:D2}\", s)", false)] // nor a format item's
    [InlineData("string.Format(\"Round {0}\", n)", true)]
    [InlineData("\"\\u266b \" + GameLocalization.Get(\"txt_stage_song\")", false)]
    [InlineData("GameLocalization.Get($\"txt_scene_{name}\")", false)]
    [InlineData("@\"Say \"\"hi\"\"\"", true)]
    public void TheHolesOfAnInterpolationOrAFormatAreNoLiteralText(string expression, bool literal)
        => Assert.Equal(literal, CaptionSource.HoldsLiteralText(expression));

    [Fact]
    public void AMethodThatHandsItsTextOnToABuilderIsABuilderToo()
    {
        const string code = """
            class Panel
            {
                private static void Tab(RectTransform parent, string name, string caption) => ContestUi.Caption(name, parent, at, size, caption, 40, ink);
                // Tab(panel, "Commented", "Old words") is no call
                private static void Row(RectTransform parent, string words) { Tab(parent, "Row", "\u2665 " + words); }
                private static void Tool<T>(RectTransform parent, string caption) where T : new() { Tab(parent, "Tool", caption); }
                static void Build() { Tab(panel, "First", "Hello"); Row(panel, "Good bye"); Tool<Brush>(panel, "Brush"); UiKit.Label(box, "OK", 40, ink); }
            }
            """;
        var found = TextsOf("Shell/Panel.cs", code).Select(t => t.Expression).ToList();
        Assert.Contains("\"Hello\"", found);
        Assert.Contains("\"Good bye\"", found);
        Assert.Contains("\"OK\"", found);
        Assert.Contains("\"Brush\"", found); // a generic method, called with its type argument
        Assert.DoesNotContain(found, f => f.Contains("Old words", StringComparison.Ordinal));
        Assert.DoesNotContain("\"First\"", found); // an object's name is no text on screen
    }

    private static bool Allowed(string file, string text)
        => NotWords.Any(n => n.Text == text && (n.File == "*" || n.File == file.Replace(Path.DirectorySeparatorChar, '/')));

    private sealed record Builder(string Type, string Method, int Index);

    private sealed record ScreenText(string File, int Line, string Expression)
    {
        /// <summary>The keys the text looks up, by a literal key, with no interpolation.</summary>
        public IEnumerable<string> Keys => CaptionSource.LookedUpKeys(Expression).Where(k => !k.Contains('{'));
    }

    /// <summary>Every text the game's code puts on screen, outside the developers' folders.</summary>
    private static List<ScreenText> ScreenTexts()
    {
        string root = CaptionSource.GameSource();
        var files = Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Select(f => (Relative: Path.GetRelativePath(root, f), Code: CaptionSource.WithoutComments(File.ReadAllText(f))))
            .ToList();
        var builders = HandingOn(files, Builders.ToList());
        return files.Where(f => !ForDevelopers(f.Relative)).SelectMany(f => TextsOf(f.Relative, f.Code, builders)).ToList();
    }

    /// <summary>The texts of one file of code on its own, with the shared builders and its own.</summary>
    private static List<ScreenText> TextsOf(string file, string code)
    {
        string clean = CaptionSource.WithoutComments(code);
        return TextsOf(file, clean, HandingOn([(file, clean)], Builders.ToList())).ToList();
    }

    /// <summary>
    /// The texts of one file: the text argument of each builder call, each text set on a label, each text a view's
    /// caption property gives (a switch's "on" text), each key a label is localised by.
    /// </summary>
    private static IEnumerable<ScreenText> TextsOf(string file, string code, List<Builder> builders)
    {
        var declarations = Declarations(code).Select(d => d.At).ToHashSet();
        foreach (var (builder, at, args) in Calls(file, code, builders, declarations))
            yield return new ScreenText(file, LineOf(code, at), args[builder.Index]);
        foreach (Match set in TextSet().Matches(code))
            yield return new ScreenText(file, LineOf(code, set.Index), set.Groups[1].Value);
        foreach (Match property in TextProperty().Matches(code))
            yield return new ScreenText(file, LineOf(code, property.Index), property.Groups[1].Value);
        foreach (Match wrap in LocalisedBy().Matches(code))
            if (CaptionSource.Arguments(code, wrap.Index + wrap.Length) is { Count: 2 } args && LiteralKey().Match(args[1]) is { Success: true } key)
                yield return new ScreenText(file, LineOf(code, wrap.Index), $"GameLocalization.Get(\"{key.Groups[1].Value}\")");
    }

    /// <summary>
    /// The builders with every method that hands one of its string parameters on as a builder's text or sets it on a
    /// label, alone or joined to other texts, found again and again until no new one turns up.
    /// </summary>
    private static List<Builder> HandingOn(List<(string Relative, string Code)> files, List<Builder> builders)
    {
        var declared = files.Select(f => (f.Relative, f.Code, Declarations: Declarations(f.Code).ToList())).ToList();
        for (bool grown = true; grown;)
        {
            grown = false;
            foreach (var (relative, code, declarations) in declared)
            {
                string type = TypeOf(relative);
                var starts = declarations.Select(d => d.At).ToHashSet();
                var handed = Calls(relative, code, builders, starts).Select(c => (c.At, Text: c.Args[c.Builder.Index]))
                    .Concat(TextSet().Matches(code).Select(m => (At: m.Index, Text: m.Groups[1].Value)))
                    .ToList();
                foreach (var d in declarations)
                {
                    if (builders.Any(b => b.Type == type && b.Method == d.Name)) continue;
                    int index = d.Strings.FindIndex(p => p is not null && handed.Any(h => h.At >= d.BodyStart && h.At < d.BodyEnd && Regex.IsMatch(h.Text, @"(?:^|\+\s*)" + p + @"(?:\s*\+|$)")));
                    if (index < 0) continue;
                    builders.Add(new Builder(type, d.Name, index));
                    grown = true;
                }
            }
        }
        return builders;
    }

    /// <summary>The calls of the builders in a file: by type and name anywhere, by name alone in the builder's own type.</summary>
    private static IEnumerable<(Builder Builder, int At, List<string> Args)> Calls(string file, string code, List<Builder> builders, HashSet<int> declarations)
    {
        string type = TypeOf(file);
        foreach (var builder in builders)
        {
            string named = builder.Method + @"(?:<[^<>()]*>)?\("; // a generic method is called with its type arguments
            string pattern = @"\b" + builder.Type + @"\." + named;
            if (builder.Type == type) pattern += @"|(?<![\w.])" + named;
            if (!code.Contains(builder.Method, StringComparison.Ordinal)) continue;
            foreach (Match call in Regex.Matches(code, pattern))
            {
                if (declarations.Contains(call.Index)) continue;
                if (CaptionSource.Arguments(code, call.Index + call.Length) is { } args && args.Count > builder.Index)
                    yield return (builder, call.Index, args);
            }
        }
    }

    private sealed record Declaration(string Name, int At, List<string?> Strings, int BodyStart, int BodyEnd);

    /// <summary>The methods declared in a file: their names, their string parameters by place, and their bodies.</summary>
    private static IEnumerable<Declaration> Declarations(string code)
    {
        foreach (Match m in MethodDeclaration().Matches(code))
        {
            int open = m.Index + m.Length;
            int close = ClosingParenthesis(code, open);
            if (close < 0 || CaptionSource.Arguments(code, open) is not { } parameters) continue;
            var strings = parameters.Select(p => StringParameter().Match(p) is { Success: true } s ? s.Groups[1].Value : null).ToList();
            var (start, end) = Body(code, close + 1);
            if (start < 0) continue;
            yield return new Declaration(m.Groups[1].Value, m.Groups[1].Index, strings, start, end);
        }
    }

    private static int ClosingParenthesis(string code, int open)
    {
        int depth = 0;
        for (int i = open; i < code.Length; i++)
        {
            if (code[i] is '"' or '\'') i = CaptionSource.EndOfLiteral(code, i);
            else if (code[i] == '(') depth++;
            else if (code[i] == ')' && depth-- == 0) return i;
        }
        return -1;
    }

    /// <summary>The body after a parameter list: an expression up to its ';', or a block up to its matching brace.</summary>
    private static (int Start, int End) Body(string code, int from)
    {
        var head = BodyHead().Match(code, from);
        if (!head.Success || head.Index != from) return (-1, -1);
        int start = head.Index + head.Length;
        if (head.Value.EndsWith("=>", StringComparison.Ordinal))
        {
            int semicolon = code.IndexOf(';', start);
            return (start, semicolon < 0 ? code.Length : semicolon);
        }
        int depth = 1;
        for (int i = start; i < code.Length; i++)
        {
            if (code[i] is '"' or '\'') i = CaptionSource.EndOfLiteral(code, i); // braces in a text do not count
            else if (code[i] == '{') depth++;
            else if (code[i] == '}' && --depth == 0) return (start, i);
        }
        return (start, code.Length);
    }

    private static string TypeOf(string relative) => Path.GetFileName(relative).Split('.')[0];

    private static int LineOf(string code, int at) => code.AsSpan(0, at).Count('\n') + 1;

    /// <summary>The localisation table, read the way the game reads it, by key.</summary>
    private static Dictionary<string, string[]> Table()
    {
        var reader = new GameByteReader(File.ReadAllBytes(CaptionSource.LocalisationTable()));
        var rows = new Dictionary<string, string[]>(StringComparer.Ordinal);
        for (var row = reader.ReadCSV(); row is not null; row = reader.ReadCSV())
            rows[row[0]] = Enumerable.Range(0, row.size).Select(i => row[i]).ToArray();
        return rows;
    }

    [GeneratedRegex(@"(?:\b(?:public|private|internal|protected|static)\s+)+[\w<>\[\]?,.() ]*?\b(\w+)\s*(?:<[^<>()]*>)?\s*\(")]
    private static partial Regex MethodDeclaration();

    [GeneratedRegex(@"^(?:\[[^\]]*\]\s*)?string\??\s+(\w+)(?:\s*=.*)?$")]
    private static partial Regex StringParameter();

    [GeneratedRegex(@"\s*(?:where\s[^{;=]*)?(?:=>|\{)")]
    private static partial Regex BodyHead();

    [GeneratedRegex(@"\.Value\s*=\s*([^;]+);")]
    private static partial Regex TextSet();

    [GeneratedRegex(@"\bstring\??\s+\w*(?:Text|Caption|Title|Label)\s*=>\s*([^;]+);")]
    private static partial Regex TextProperty();

    [GeneratedRegex(@"\bLocali[sz]ed\(")]
    private static partial Regex LocalisedBy();

    [GeneratedRegex(@"^""([^""{}]+)""$")]
    private static partial Regex LiteralKey();
}
