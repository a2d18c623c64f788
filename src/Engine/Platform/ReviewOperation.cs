using Engine.Time;

namespace Engine.Platform;

/// <summary>One asynchronous step of the store review: a routine yields it and reads its error and result when done.</summary>
public sealed class ReviewOperation<T> : IAsyncOperation
{
    public bool IsDone { get; private set; }
    public float Progress => IsDone ? 1f : 0f;
    public ReviewError Error { get; private set; }
    public T? Result { get; private set; }

    /// <summary>Ends the step; later calls change nothing.</summary>
    public void Finish(ReviewError error, T? result)
    {
        if (IsDone) return;
        Error = error;
        Result = error == ReviewError.NoError ? result : default;
        IsDone = true;
    }
}
