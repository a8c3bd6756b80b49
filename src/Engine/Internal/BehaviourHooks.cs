namespace Gymnast.Engine;

/// <summary>Which per-frame calls a behaviour type overrides, so that the loop only visits those that do something.</summary>
[Flags]
internal enum BehaviourHooks
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 4,
}
