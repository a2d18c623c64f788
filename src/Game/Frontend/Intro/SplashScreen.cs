using System.Collections;
using CarBattle.Core;
using Engine.Animation;
using Engine.Objects;
using Engine.Time;

namespace CarBattle.Frontend;

/// <summary>
/// The brand splash: five jingle pieces on a fixed beat, then the brand logo drops away and the intro opens,
/// 4.1 s after the first frame. Nothing in it reacts to input.
/// </summary>
public sealed class SplashScreen : Component
{
    /// <summary>The jingle pieces and the wait after each.</summary>
    public static readonly (string Clip, float Wait)[] Sequence =
    {
        ("quillomar_idea", 0.7f), ("quillomar_aha", 0.6f), ("quillomar_water", 0.5f), ("quillomar_new_brand", 1.5f), ("quillomar_end", 0.3f),
    };

    public const float DropDistance = 15f;
    public const float DropSeconds = 0.5f;

    public GameObject? _Quillomar;

    protected override void OnStart() => StartRoutine(Play());

    private IEnumerator Play()
    {
        foreach (var (clip, wait) in Sequence)
        {
            App.Audio.PlaySound(clip, false, 1f, 1f, null, false);
            yield return new WaitSeconds(wait);
        }
        if (_Quillomar is { IsAlive: true } logo)
        {
            var p = logo.Transform.Position;
            logo.Transform.TweenLocalMove(new System.Numerics.Vector3(p.X, p.Y - DropDistance, p.Z), DropSeconds);
        }
        yield return new WaitSeconds(DropSeconds);
        App.Level.LoadLevel(SceneNames.Logo, 0.1f, LoadType.StreamFadeAsync, 0f, true, true);
    }
}
