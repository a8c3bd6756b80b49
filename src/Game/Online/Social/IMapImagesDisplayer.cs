using Gymnast.Engine;

namespace Gymnast.Online;

/// <summary>Places a picture at the map position of a level.</summary>
public interface IMapImagesDisplayer
{
    void DisplayImageForLevel(int level, Texture2D image);
}
