using System.Collections;
using Gymnast.Engine;
using Gymnast.Engine.UI;

namespace Gymnast.Util.Components;

/// <summary>Plays a flip-book of sprites on the UI image of its object, looping, each frame for <see cref="timeDuration"/> seconds of game time.</summary>
/// <remarks>Each enable starts from <see cref="StartFarme"/>; after the first pass the loop starts again from frame 0.</remarks>
public class SpriteAnimation : Behaviour
{
    public Sprite[] m_Sprites = Array.Empty<Sprite>();
    public float timeDuration = 0.1f;
    public int StartFarme;

    protected override void OnEnable() => StartRoutine(Play());

    // A disabled flip-book must not keep running beside the one its next enable starts.
    protected override void OnDisable() => StopAllRoutines();

    private IEnumerator Play()
    {
        var image = GetComponent<Image>();
        int i = StartFarme;
        // A first frame outside the frames, or no image to show them on, leaves the image as it is.
        if (image is null || i < 0 || i >= m_Sprites.Length) yield break;
        while (true)
        {
            image.Sprite = m_Sprites[i];
            i++;
            yield return new WaitForSeconds(timeDuration);
            if (i >= m_Sprites.Length) i = 0;
        }
    }
}
