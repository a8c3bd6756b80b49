namespace Gymnast.Presentation;

/// <summary>The sound manager's mixer layers; operations over every layer visit Music first, then Main.</summary>
public enum SoundLayer
{
    Music = 0,
    Main = 1,
}
