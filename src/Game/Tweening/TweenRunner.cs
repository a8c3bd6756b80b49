using Gymnast.Engine;

namespace Gymnast.Tweening;

/// <summary>The hidden component that moves every running tween on once per frame.</summary>
internal sealed class TweenRunner : Behaviour
{
    protected override void Update() => Tween.StepAll(Engine.Time.DeltaTime, Engine.Time.UnscaledDeltaTime);
}
