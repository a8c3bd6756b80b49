namespace Gymnast.Salon;

/// <summary>A clinic tool's own little show, played when the tool reaches its spot.</summary>
public interface IDragItemAnim
{
    void Play();
}
