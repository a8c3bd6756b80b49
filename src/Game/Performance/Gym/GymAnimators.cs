/*
 * Builds two state machines in code and registers them as resources under fixed names. The
 * gymnast's machine takes its states from one table and its links from After, for moving on by
 * exit time, and When, for moving on by a bool. The ribbon's machine is a smaller one whose clips
 * carry only a length. Moves drive the machines by playing a state by name and by setting bools,
 * so state names, bool names and lengths form a contract with the move classes.
 */
using Gymnast.Engine;

namespace Gymnast.Performance;

/// <summary>
/// The gymnast's and the ribbon prop's animator controllers for the gym. States hold the lengths the moves wait
/// for; a set failure bool leads from a move's loop to its stumble, a set end bool to its ending.
/// </summary>
public static class GymAnimators
{
    public const string RibbonControllerName = "GymRibbonAnimatorController";

    /// <summary>Where the gymnast's own gym clips are, by state name.</summary>
    private const string ClipFolder = "role/player/";

    /// <summary>Her idle clip, stretched to a state's length for a state without a clip of its own.</summary>
    private const string BaseClip = ClipFolder + "com_standby";

    /// <summary>
    /// The seconds must agree with the waits in the moves: GymBalanceGame waits 2.32, 1.15 and 0.5
    /// seconds for the balance start, loop and shaking states. Changing a length here without its
    /// wait cuts the clip short or leaves a gap.
    /// </summary>
    private static readonly (string State, float Seconds, bool Loop)[] States =
    [
        ("gym_idle", 2.4f, true),
        ("gym_ribbon_start", 1.2f, false), ("gym_ribbon_loop", 2.4f, true), ("gym_ribbon_failed", 1.0f, false), ("gym_ribbon_end", 2.0f, false),
        ("gym_balance_start", 2.32f, false), ("gym_balance_loop", 1.15f, false), ("gym_balance_shaking", 0.5f, false),
        ("gym_balance_failed", 1.0f, false), ("gym_balance_end", 1.5f, false),
        ("gym_ready_on", 4f, false), ("gym_turn_after_start", 3.02f, false), ("gym_turn_after_success", 2.4f, true),
        ("gym_turn_after_failed", 1.5f, false), ("gym_turn_after_end", 2f, false),
        ("gym_jump_01", 2.3f, false), ("gym_jump_02", 2.167f, false), ("gym_jump_03", 2.267f, false), ("gym_jump_failed", 1.5f, false),
        ("gym_rotate_success", 2.4f, true), ("gym_rotate_failed", 1.5f, false),
        ("gym_win", 2.4f, true),
    ];

    private static readonly string[] Bools =
        ["RibbonFailed", "RibbonEnd", "BalanceFailed", "BalanceEnd", "TurnAfterFailed", "TurnAfterEnd", "JumpFailed", "JumpEnd", "RotateFailed", "RotateEnd"];

    /// <summary>Registers both controllers as resources.</summary>
    public static void Register()
    {
        // GymCharacterController asks for the controller by this same constant, so the key and the
        // lookup stay in step.
        Resources.Register<RuntimeAnimatorController>(GymCharacterController.AnimatorControllerName, BuildGymnast);
        Resources.Register<RuntimeAnimatorController>(RibbonControllerName, BuildRibbon);
    }

    public static AnimatorController BuildGymnast()
    {
        var baseClip = Resources.Load<AnimationClip>(BaseClip);
        var c = new AnimatorController(GymCharacterController.AnimatorControllerName);
        foreach (var (state, seconds, _) in States)
        {
            // A state without its own clip falls back to the idle clip; if that is missing too, an
            // empty clip of the right length keeps the state's timing.
            var clip = Resources.Load<AnimationClip>(ClipFolder + state) ?? baseClip;
            var s = c.AddState(state, clip ?? new AnimationClip(state) { Length = seconds });
            // The speed fits the clip to the table's length: a 3 second clip in a 1.5 second state
            // plays at speed 2. Clips of zero length are left alone, as a speed of 0 would freeze
            // the state.
            if (clip is { Length: > 0 }) s.Speed = clip.Length / seconds;
        }
        c.DefaultState = "gym_idle";
        foreach (var b in Bools) c.AddParameter(b, AnimatorControllerParameterType.Bool);

        // No transition leads into gym_ribbon_start; it has to be played by name, and the links
        // carry on from there.
        After(c, "gym_ribbon_start", "gym_ribbon_loop");
        When(c, "gym_ribbon_failed", "RibbonFailed", "gym_ribbon_loop");
        // The stumble returns to the loop by itself, so RibbonFailed has to be cleared before then
        // or the loop leads straight back into the stumble.
        After(c, "gym_ribbon_failed", "gym_ribbon_loop");
        When(c, "gym_ribbon_end", "RibbonEnd", "gym_ribbon_loop");
        After(c, "gym_ribbon_end", "gym_idle");

        // All three balance states can fail or end, because the move switches between them at
        // random. gym_balance_failed has no link out; GymBalanceGame leaves it by playing
        // gym_balance_start.
        When(c, "gym_balance_failed", "BalanceFailed", "gym_balance_start", "gym_balance_loop", "gym_balance_shaking");
        When(c, "gym_balance_end", "BalanceEnd", "gym_balance_start", "gym_balance_loop", "gym_balance_shaking");
        After(c, "gym_balance_loop", "gym_balance_shaking");
        After(c, "gym_balance_shaking", "gym_balance_loop");
        After(c, "gym_balance_start", "gym_balance_loop");
        After(c, "gym_balance_end", "gym_idle");

        After(c, "gym_ready_on", "gym_idle");
        After(c, "gym_turn_after_start", "gym_turn_after_success");
        When(c, "gym_turn_after_failed", "TurnAfterFailed", "gym_turn_after_success");
        After(c, "gym_turn_after_failed", "gym_turn_after_success");
        When(c, "gym_turn_after_end", "TurnAfterEnd", "gym_turn_after_success");
        After(c, "gym_turn_after_end", "gym_idle");

        When(c, "gym_jump_failed", "JumpFailed", "gym_jump_01", "gym_jump_02", "gym_jump_03");
        When(c, "gym_rotate_failed", "RotateFailed", "gym_rotate_success");
        After(c, "gym_rotate_failed", "gym_rotate_success");
        return c;
    }

    public static AnimatorController BuildRibbon()
    {
        var c = new AnimatorController(RibbonControllerName);
        // These clips hold no motion of their own, only lengths. Start, failed and end last as
        // long as the gymnast's matching ribbon states, which keeps prop and gymnast together
        // through those phases.
        foreach (var (state, seconds) in new[] { ("ribbon_idle", 1f), ("ribbon_start", 1.2f), ("ribbon_loop", 1f), ("ribbon_failed", 1f), ("ribbon_end", 2f) })
            c.AddState(state, new AnimationClip(state) { Length = seconds });
        c.DefaultState = "ribbon_idle";
        c.AddParameter("RibbonFailed", AnimatorControllerParameterType.Bool);
        c.AddParameter("RibbonEnd", AnimatorControllerParameterType.Bool);
        After(c, "ribbon_start", "ribbon_loop");
        When(c, "ribbon_failed", "RibbonFailed", "ribbon_loop");
        After(c, "ribbon_failed", "ribbon_loop");
        When(c, "ribbon_end", "RibbonEnd", "ribbon_loop");
        return c;
    }

    private static void After(AnimatorController c, string from, string to) => c.AddTransition(from, to).HasExitTime = true;

    /// <summary>
    /// Adds one transition per source state, each tied to the same bool being true; the bool is not
    /// reset here, so its setter must clear it.
    /// </summary>
    private static void When(AnimatorController c, string to, string flag, params string[] from)
    {
        foreach (var source in from) c.AddTransition(source, to).When(AnimatorConditionMode.If, flag);
    }
}
