using Gymnast.Core;

namespace Gymnast.Game.Tests.Util;

/// <summary>A fresh core logger; the framework's module numbers are forgotten with it, since they belong to the old one.</summary>
internal static class FreshLogger
{
    public static void Reset()
    {
        CoreLogger.Reset();
        LoggerModules.Reset();
    }
}
