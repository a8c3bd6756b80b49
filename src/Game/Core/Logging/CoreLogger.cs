using Gymnast.Util;

namespace Gymnast.Core;

/// <summary>
/// The process-wide logger: lines with a severity and a module, filtered per module by threshold,
/// handed to the sinks of the installed provider (the engine console by default).
/// </summary>
public static class CoreLogger
{
    public const int MaxModules = 100;
    public const string DefaultModuleName = "Default";
    private const string LoggerModuleName = "Logger";

    private static Module?[] _modules = null!;
    private static int _count;
    private static DefaultingDictionary<string, Module> _byName = null!;
    private static ILoggerProvider _provider = null!;
    private static Action<string, string>[] _byNameSinks = null!;

    static CoreLogger() => Reset();

    /// <summary>Only the info and debug lines obey it.</summary>
    public static bool Enabled { get; set; }

    /// <summary>
    /// Back to a fresh logger: default module only, console provider, disabled (tests). The framework's module
    /// numbers go with it, since they name modules of the old logger.
    /// </summary>
    public static void Reset()
    {
        LoggerModules.Reset();
        Enabled = false;
        _modules = new Module?[MaxModules];
        var defaultModule = new Module(DefaultModuleName, 0);
        _modules[0] = defaultModule;
        _count = 1;
        _byName = new DefaultingDictionary<string, Module>(defaultModule) { [DefaultModuleName] = defaultModule };
        SetProvider(new EngineLoggerProvider());
    }

    /// <summary>The installed provider; setting another one installs it.</summary>
    public static ILoggerProvider Provider
    {
        get => _provider;
        set { if (!ReferenceEquals(value, _provider)) SetProvider(value); }
    }

    /// <summary>Installs a provider, reading each of its sinks once.</summary>
    public static void SetProvider(ILoggerProvider provider)
    {
        _provider = provider;
        _byNameSinks = new[]
        {
            provider.LogTrace, provider.LogInfo, provider.LogDebug, provider.LogNotice,
            provider.LogWarning, provider.LogError, provider.LogCritical,
        };
    }

    /// <summary>The registered module names in number order, "Default" first; the count is re-read at each step.</summary>
    public static IEnumerable<string> Modules
    {
        get
        {
            for (int i = 0; i < _count; i++) yield return _modules[i]!.Name;
        }
    }

    /// <summary>Registers a module name and returns its number; 0 (the default module) when the table is full.</summary>
    public static int RegisterModule(string name) => Register(name, out _);

    /// <summary>Registers a module; only a newly made module takes <paramref name="defaultThreshold"/>.</summary>
    public static int RegisterModule(string name, int defaultThreshold)
    {
        int number = Register(name, out bool created);
        if (created) _modules[number]!.Threshold = defaultThreshold;
        return number;
    }

    private static int Register(string name, out bool created)
    {
        created = false;
        for (int i = 0; i < _count; i++)
            if (_modules[i]!.Name == name) return i;
        if (_count >= MaxModules)
        {
            LogWarning(LoggerModuleName, $"unable to register module {name} - too many modules already!");
            return 0;
        }
        LogDebug(LoggerModuleName, $"module {name} registered as {_count}");
        var module = new Module(name, _modules[0]!.Threshold);
        _modules[_count] = module;
        _byName[name] = module;
        _count++;
        created = true;
        return _count - 1;
    }

    /// <summary>Sets a module's threshold; a number never registered changes nothing.</summary>
    public static void SetThreshold(int module, int threshold)
    {
        if (module >= 0 && module < _count) _modules[module]!.Threshold = threshold;
        else LogWarning(LoggerModuleName, $"no module {module} to set a threshold for");
    }

    public static void SetThreshold(string module, int threshold)
    {
        if (_byName.TryGetValue(module, out var m)) m.Threshold = threshold;
        else SetThreshold(RegisterModule(module), threshold);
    }

    public static void SetThreshold(int threshold) => _modules[0]!.Threshold = threshold;

    public static int GetThreshold(int module) => ModuleAt(module).Threshold;

    public static int GetThreshold(string module) => _byName[module].Threshold;

    public static void LogTrace(string module, string message) => Emit(Severity.Trace, module, message);
    public static void LogTrace(int module, string message) => Emit(Severity.Trace, module, message);
    public static void LogTrace(string message) => LogTrace(DefaultModuleName, message);

    public static void LogInfo(string module, string message) { if (Enabled) Emit(Severity.Info, module, message); }
    public static void LogInfo(int module, string message) { if (Enabled) Emit(Severity.Info, module, message); }
    public static void LogInfo(string message) => LogInfo(DefaultModuleName, message);

    public static void LogDebug(string module, string message) { if (Enabled) Emit(Severity.Debug, module, message); }
    public static void LogDebug(int module, string message) { if (Enabled) Emit(Severity.Debug, module, message); }
    public static void LogDebug(string message) => LogDebug(DefaultModuleName, message);

    public static void LogNotice(string module, string message) => Emit(Severity.Notice, module, message);
    public static void LogNotice(int module, string message) => Emit(Severity.Notice, module, message);
    public static void LogNotice(string message) => LogNotice(DefaultModuleName, message);

    public static void LogWarning(string module, string message) => Emit(Severity.Warning, module, message);
    public static void LogWarning(int module, string message) => Emit(Severity.Warning, module, message);
    public static void LogWarning(string message) => LogWarning(DefaultModuleName, message);

    public static void LogError(string module, string message) => Emit(Severity.Error, module, message);
    public static void LogError(int module, string message) => Emit(Severity.Error, module, message);
    public static void LogError(string message) => LogError(DefaultModuleName, message);

    public static void LogCritical(string module, string message) => Emit(Severity.Critical, module, message);
    public static void LogCritical(int module, string message) => Emit(Severity.Critical, module, message);
    public static void LogCritical(string message) => LogCritical(DefaultModuleName, message);

    /// <summary>Routes by severity band: errors from 600, warnings from 500, everything lower as debug.</summary>
    public static void Log(int severity, string module, string message)
    {
        if (severity >= Severity.Error) LogError(module, message);
        else if (severity < Severity.Warning) LogDebug(module, message);
        else LogWarning(module, message);
    }

    public static void Log(int severity, int module, string message) => Log(severity, ModuleAt(module).Name, message);

    public static void Log(string module, Exception exception) => LogError(module, exception.Message);

    private static void Emit(int severity, string module, string message)
    {
        if (severity != Severity.Trace && _byName[module].Threshold > severity) return;
        _byNameSinks[SinkIndex(severity)](module, message);
    }

    private static void Emit(int severity, int module, string message)
    {
        var m = ModuleAt(module);
        if (severity != Severity.Trace && m.Threshold > severity) return;
        // The number sinks look the name up at call time and use the sink current then.
        _byNameSinks[SinkIndex(severity)](m.Name, message);
    }

    private static int SinkIndex(int severity) => severity / 100 - 1;

    /// <summary>The module of a number; a number never registered stands for the default module.</summary>
    private static Module ModuleAt(int number) => number >= 0 && number < _count ? _modules[number]! : _modules[0]!;

    /// <summary>The severity values; a larger number is more severe.</summary>
    public static class Severity
    {
        public const int Trace = 100;
        public const int Info = 200;
        public const int Debug = 300;
        public const int Notice = 400;
        public const int Warning = 500;
        public const int Error = 600;
        public const int Critical = 700;

        private static readonly Dictionary<string, int> Words = new(StringComparer.Ordinal)
        {
            ["Trace"] = Trace, ["Info"] = Info, ["Debug"] = Debug, ["Notice"] = Notice,
            ["Warning"] = Warning, ["Error"] = Error, ["Critical"] = Critical,
        };

        /// <summary>The value of a severity word, compared exactly; any other text gives Trace.</summary>
        public static int ParseSeverity(string text) => TryParseSeverity(text, out int v) ? v : Trace;

        /// <summary>True when the text is one of the seven severity words.</summary>
        public static bool TryParseSeverity(string text, out int value) => Words.TryGetValue(text, out value);
    }

    /// <summary>A named source of log lines with the lowest severity it shows.</summary>
    public sealed class Module
    {
        internal Module(string name, int threshold)
        {
            Name = name;
            Threshold = threshold;
        }

        public string Name { get; }
        public int Threshold { get; set; }
    }

    /// <summary>Supplies one sink (module name, message) per severity.</summary>
    public interface ILoggerProvider
    {
        Action<string, string> LogTrace { get; }
        Action<string, string> LogInfo { get; }
        Action<string, string> LogDebug { get; }
        Action<string, string> LogNotice { get; }
        Action<string, string> LogWarning { get; }
        Action<string, string> LogError { get; }
        Action<string, string> LogCritical { get; }
    }
}
