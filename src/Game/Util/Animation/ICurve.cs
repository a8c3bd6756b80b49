namespace Gymnast.Util.Animation;

/// <summary>A value as a function of a ratio, such as an easing curve.</summary>
public interface ICurve
{
    float Get(float ratio);
}
