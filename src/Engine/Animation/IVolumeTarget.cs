namespace Engine.Animation;

/// <summary>A sound whose volume tweens can fade.</summary>
public interface IVolumeTarget
{
    float Volume { get; set; }
}
