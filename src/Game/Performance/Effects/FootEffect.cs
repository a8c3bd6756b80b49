/*
 * Stops the particles at the start and, after each frame's animation, moves the objects onto the
 * bones before comparing each height with the last frame's to catch a landing.
 */
using Gymnast.Engine;

namespace Gymnast.Performance;

/// <summary>Puffs at the feet: each tracked foot's particles play as it comes down onto the floor.</summary>
public class FootEffect : ContestEffect
{
#pragma warning disable IDE1006
    public float GroundPosY;
    public float[] recordLastFlowerPosY = [];
#pragma warning restore IDE1006

    protected override void OnStart()
    {
        foreach (var p in SceneObject.GetComponentsInChildren<ParticleSystem>()) p.Stop();
        recordLastFlowerPosY = new float[flowerObject.Length];
        base.OnStart();
    }

    protected override void OnFollow()
    {
        FollowBones();
        for (int i = 0; i < flowerObject.Length && i < recordLastFlowerPosY.Length; i++)
        {
            float y = flowerObject[i].Position.Y;
            // Fires only on the crossing: with GroundPosY 0.05, 0.20 then 0.04 plays, while 0.04
            // then 0.03 stays quiet.
            if (recordLastFlowerPosY[i] > GroundPosY && y <= GroundPosY) flowerObject[i].SceneObject.GetComponentInChildren<ParticleSystem>()?.Play();
            recordLastFlowerPosY[i] = y;
        }
    }
}
