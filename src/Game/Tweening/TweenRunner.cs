using Gymnast.Engine;

namespace Gymnast.Tweening;

/// <summary>The hidden component that moves its world's running tweens on once per frame.</summary>
internal sealed class TweenRunner : Behaviour
{
    internal TweenSet? Set { get; set; }

    protected override void Update() => Set?.Step();
}
