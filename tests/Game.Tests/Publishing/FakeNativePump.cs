using Gymnast.Engine;

namespace Gymnast.Game.Tests.Publishing;

/// <summary>Sends the fake native side's delayed callbacks when their time has come.</summary>
internal sealed class FakeNativePump : Behaviour
{
    public FakeNative? Native { get; set; }

    protected override void Update() => Native?.Pump();
}
