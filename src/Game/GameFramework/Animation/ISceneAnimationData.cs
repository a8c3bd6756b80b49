namespace Gymnast.GameFramework;

/// <summary>A scene's source of idle steps, asked whenever a character's step ends with nothing queued.</summary>
public interface ISceneAnimationData
{
    ZVAnimationData? GetNextAnimData();
}
