using Engine.Objects;

namespace CarBattle.Core;

/// <summary>One repeating timer of <see cref="MgrTool"/>: fires after a random interval of real time, as long as its owner lives.</summary>
public sealed class RandomTimer
{
    public GameObject? owner;
    public Action? action;
    public Action<float>? actionWithInterval;
    public float elapsed;
    public float interval;
    public float minInterval;
    public float maxInterval;
}
