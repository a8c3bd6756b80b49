namespace Gymnast.GameFramework.Fingers;

/// <summary>A recogniser that reports gestures of one kind.</summary>
public abstract class GestureRecognizer<T> : GestureRecognizer where T : class
{
    /// <summary>Raised for each recognised gesture or phase.</summary>
    public event Action<T>? OnGesture;

    protected void Raise(T gesture) => OnGesture?.Invoke(gesture);
}
