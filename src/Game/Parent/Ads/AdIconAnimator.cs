using Engine.Diagnostics;
using Engine.Objects;
using Engine.Time;

namespace CarBattle.Parent.Ads;

/// <summary>
/// The animation controller of a top-panel icon. It knows one state, "Rotetion" (spelt as the panel asks for it):
/// a quick wobble of the icon that dies away in half a second.
/// </summary>
public sealed class AdIconAnimator : Component
{
    public const string Rotetion = "Rotetion";
    public const float Duration = 0.5f;
    public const float Amplitude = 14f;

    private float _elapsed = -1f;

    /// <summary>The last state played, and how many times any was played: what a test or the dump can see.</summary>
    public string? LastState { get; private set; }
    public int PlayCount { get; private set; }
    public bool IsPlaying => _elapsed >= 0f;

    public void Play(string state)
    {
        if (state != Rotetion)
        {
            Log.Warning("No animation state " + state + " on " + GameObject.Name);
            return;
        }
        LastState = state;
        PlayCount++;
        _elapsed = 0f;
    }

    protected override void OnUpdate()
    {
        if (_elapsed < 0f) return;
        _elapsed += Clock.DeltaTime;
        if (_elapsed >= Duration)
        {
            _elapsed = -1f;
            Transform.LocalRotation = 0f;
            return;
        }
        float fade = 1f - _elapsed / Duration;
        Transform.LocalRotation = Amplitude * fade * MathF.Sin(_elapsed / Duration * MathF.PI * 6f);
    }
}
