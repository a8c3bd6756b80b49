/*
 * Judges the stroke handed over on release by its straight length, duration and average speed, and
 * raises one gesture when all three pass.
 */
using System.Numerics;

namespace Gymnast.GameFramework.Fingers;

/// <summary>Recognises a fast stroke: far enough, quick enough, reported with its main direction.</summary>
public sealed class SwipeRecognizer : StrokeRecognizer<SwipeGesture>
{
    public float MinDistance = 50f;

    public float MaxDuration = 0.5f;

    /// <summary>Slowest stroke that counts, pixels per second.</summary>
    public float MinVelocity = 150f;

    protected override void OnStroke(Stroke stroke)
    {
        var move = stroke.End - stroke.Start;
        var length = move.Length();
        // The floor avoids a division by zero when press and release carry the same time.
        var duration = MathF.Max(stroke.Duration, 1e-4f);
        var velocity = length / duration;
        // With the defaults, 60 pixels in 0.5 s passes length and duration but is refused at 120
        // pixels per second.
        if (length < MinDistance || stroke.Duration > MaxDuration || velocity < MinVelocity) return;
        Raise(new SwipeGesture
        {
            Phase = GesturePhase.Recognized, StartPosition = stroke.Start, Position = stroke.End, FingerCount = RequiredFingerCount,
            StartTime = stroke.StartTime, Move = move, Velocity = velocity, Direction = DirectionOf(move),
        });
    }

    public static SwipeDirection DirectionOf(Vector2 move)
    {
        if (move == Vector2.Zero) return SwipeDirection.None;
        // A tie goes to the horizontal: (30, 30) gives Right, (-20, 30) gives Up.
        if (MathF.Abs(move.X) >= MathF.Abs(move.Y)) return move.X > 0 ? SwipeDirection.Right : SwipeDirection.Left;
        return move.Y > 0 ? SwipeDirection.Up : SwipeDirection.Down;
    }
}
