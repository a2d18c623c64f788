using System.Numerics;
using Engine.Maths;
using Engine.Objects;

namespace Engine.Rendering;

/// <summary>
/// Keeps its object (a camera) on a target plus an offset, after every frame's updates, gliding there with a
/// time constant per axis (0 snaps). With limits on, the camera on this object never shows anything outside
/// <see cref="Limits"/>: a wider window shows more, so its centre travels less, and a view larger than the limits
/// stays on their middle. The object's z is kept.
/// </summary>
public sealed class CameraFollower : Component
{
    [field: EditorField] public Transform? Target { get; set; }
    [field: EditorField] public Vector2 Offset { get; set; }

    /// <summary>Seconds to cover about two thirds of the way to the target, per axis; 0 follows exactly.</summary>
    [field: EditorField] public Vector2 SmoothTime { get; set; }

    [field: EditorField] public bool UseLimits { get; set; }

    /// <summary>The world area the view may show, when <see cref="UseLimits"/> is on.</summary>
    [field: EditorField] public Bounds2D Limits { get; set; }

    /// <summary>Where the camera goes when nothing holds it back: the target plus the offset, inside the limits.</summary>
    public Vector2 Goal => Clamp(Target is { GameObject.IsAlive: true } target ? target.Position2 + Offset : Transform.Position2);

    /// <summary>Puts the camera on its goal at once (a level's start), without gliding.</summary>
    public void SnapToTarget()
    {
        if (Target is { GameObject.IsAlive: true }) Move(Goal);
    }

    protected override void OnLateUpdate()
    {
        if (Target is not { GameObject.IsAlive: true }) return;
        float dt = GameObject.Runtime!.Time.DeltaTime;
        var position = Transform.Position2;
        var goal = Goal;
        Move(new Vector2(Approach(position.X, goal.X, SmoothTime.X, dt), Approach(position.Y, goal.Y, SmoothTime.Y, dt)));
    }

    private static float Approach(float from, float to, float smoothTime, float dt) =>
        smoothTime <= 0f ? to : from + (to - from) * (1f - MathF.Exp(-dt / smoothTime));

    private void Move(Vector2 to)
    {
        var p = Transform.Position;
        Transform.Position = new Vector3(to, p.Z);
    }

    private Vector2 Clamp(Vector2 centre)
    {
        if (!UseLimits) return centre;
        var half = Vector2.Zero;
        if (GetComponent<Camera>() is { } camera) half = camera.ViewSize(0f) * 0.5f;
        var limits = Limits;
        return new Vector2(ClampAxis(centre.X, limits.Min.X + half.X, limits.Max.X - half.X),
            ClampAxis(centre.Y, limits.Min.Y + half.Y, limits.Max.Y - half.Y));
    }

    private static float ClampAxis(float v, float min, float max) => min > max ? (min + max) * 0.5f : Math.Clamp(v, min, max);
}
