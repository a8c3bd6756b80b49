using Gymnast.Core;

namespace Gymnast.Game.Tests.Core;

/// <summary>A plain task factory component to host routines and make tasks.</summary>
internal sealed class TestHost : TaskFactory
{
}
