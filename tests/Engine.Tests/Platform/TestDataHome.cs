using System.Runtime.CompilerServices;

namespace Gymnast.Engine.Tests.Platform;

/// <summary>Points the user's data folder at a throw-away folder for the whole test run, so no test writes into the real one.</summary>
internal static class TestDataHome
{
    internal static string Folder { get; } = Path.Combine(Path.GetTempPath(), "gymnast-tests-home-" + Environment.ProcessId);

#pragma warning disable CA2255 // a test assembly is exactly where a module initializer belongs
    [ModuleInitializer]
    internal static void Init()
#pragma warning restore CA2255
    {
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", Folder);
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try { if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true); }
            catch (IOException) { }
        };
    }
}
