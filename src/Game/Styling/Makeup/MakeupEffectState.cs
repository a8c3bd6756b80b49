namespace Gymnast.Styling;

/// <summary>Where the makeup camera stands, which picks the sparkle effects that fit the view.</summary>
public enum MakeupEffectState
{
    Far = 0,
    Near = 1,
}
