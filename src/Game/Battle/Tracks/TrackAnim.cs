using System.Numerics;
using Engine.Animation;
using Engine.Objects;

namespace CarBattle.Battle;

/// <summary>
/// Switches the caterpillar track's looping animation with the car's move state, and runs it as fast as the car
/// moves, so the treads stand still on a pinned car and never slide over the ground.
/// </summary>
public sealed class TrackAnim : Component
{
    /// <summary>How fast (units a second) the treads run when their animation plays at its own pace.</summary>
    public float m_treadSpeedAtPace = TrackArt.LugSpacing / TrackArt.LoopSeconds;

    public CarBase? m_carBase;
    public CarMoveState m_preCarMoveState;
    public SkeletonAnimator? m_trackSkeletonAnim;
    public string m_strMoveLeft = "move_left";
    public string m_strMoveRight = "move_right";
    public string m_strMoveStop = "stop";

    protected override void OnStart()
    {
        m_carBase ??= GetComponentInParent<CarBase>();
        if (m_carBase is null) return;
        m_preCarMoveState = m_carBase.MoveState;
        Play();
    }

    protected override void OnUpdate()
    {
        if (m_carBase is null) return;
        FollowSpeed();
        var state = m_carBase.MoveState;
        if (state == m_preCarMoveState) return;
        var entry = Play();
        bool reversed = (m_preCarMoveState == CarMoveState.LeftMove && state == CarMoveState.RightMove)
                        || (m_preCarMoveState == CarMoveState.RightMove && state == CarMoveState.LeftMove);
        if (reversed && entry is not null) entry.TrackTime = entry.Animation.Duration - entry.AnimationTime;
        m_preCarMoveState = state;
    }

    private void FollowSpeed()
    {
        if (m_trackSkeletonAnim is null || m_carBase?.m_rigidSelf is not { } body || m_treadSpeedAtPace <= 0f) return;
        var forward = m_carBase.Transform.Right;
        float speed = MathF.Abs(Vector2.Dot(body.Velocity, new Vector2(forward.X, forward.Y)));
        m_trackSkeletonAnim.TimeScale = speed / m_treadSpeedAtPace;
    }

    // The first test reads the stored state, the others the virtual one: with swapped controls they differ.
    private TrackEntry? Play()
    {
        if (m_trackSkeletonAnim is null || m_carBase is null) return null;
        if (m_carBase.m_carMoveState == CarMoveState.RightMove) return m_trackSkeletonAnim.SetAnimation(0, m_strMoveRight, true);
        return m_carBase.MoveState switch
        {
            CarMoveState.LeftMove => m_trackSkeletonAnim.SetAnimation(0, m_strMoveLeft, true),
            CarMoveState.Idle => m_trackSkeletonAnim.SetAnimation(0, m_strMoveStop, true),
            _ => null,
        };
    }
}
