using Gymnast.Core.Injection;

namespace Gymnast.Performance;

/// <summary>The player's own song was picked or started; the stage design hears it.</summary>
public class MusicSuccessPlaySignal : Signal
{
}
