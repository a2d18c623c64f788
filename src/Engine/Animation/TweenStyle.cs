namespace Engine.Animation;

/// <summary>How a tween component plays: once, over and over from the start, or back and forth.</summary>
public enum TweenStyle
{
    Once,
    Loop,
    PingPong,
}
