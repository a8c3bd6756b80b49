using Gymnast.Engine;

namespace Gymnast.Core.Injection;

/// <summary>Runs the callbacks of promises: a callback that fails is logged and never stops the ones after it.</summary>
internal static class PromiseCallbacks
{
    public static void Run(Action callback)
    {
        try { callback(); }
        catch (Exception e) { EngineConsole.Exception(e); }
    }
}
