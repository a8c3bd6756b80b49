/*
 * Keeps the game time of the next toggle in one field, which Start sets and Update compares with
 * the clock, flipping the target and rescheduling when it has passed.
 */
using Gymnast.Engine;

namespace Gymnast.GameFramework;

/// <summary>Blinks a target: on and off every <see cref="timeDuration"/> seconds of game time, starting after <see cref="delayTime"/>.</summary>
public class UIAutoActive : Behaviour
{
#pragma warning disable IDE1006
    public float timeDuration = 1f;
    public float delayTime;
    public SceneObject? targetAnimObj;
    public float timeRecord;
    public bool stopEffect;
#pragma warning restore IDE1006

    protected override void Start() => timeRecord = Time.Now + delayTime;

    protected override void Update()
    {
        if (targetAnimObj is null || stopEffect) return;
        if (timeRecord >= Time.Now) return;
        targetAnimObj.SetActive(!targetAnimObj.ActiveSelf);
        // Counted from this frame, not from the due time: due at 2.0 but seen at 2.1, a 1 second
        // duration gives 3.1.
        timeRecord = Time.Now + timeDuration;
    }

    public void ShowEffect(bool show)
    {
        stopEffect = show;
        targetAnimObj?.SetActive(show);
        timeRecord = show ? Time.Now + delayTime : 0f;
    }
}
