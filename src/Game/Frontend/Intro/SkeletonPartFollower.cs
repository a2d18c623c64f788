using System.Numerics;
using Engine.Animation;
using Engine.Objects;

namespace CarBattle.Frontend;

/// <summary>Keeps an object on one part of a figure (the title's words on its banner), position, turn and size.</summary>
public sealed class SkeletonPartFollower : Component
{
    public SkeletonAnimator? m_skeleton;
    public string m_part = "";
    public Vector3 m_offset;

    protected override void OnLateUpdate()
    {
        if (m_skeleton?.FindPart(m_part) is not { } part) return;
        var t = part.Transform;
        var scale = t.LossyScale;
        Transform.Position = t.Position + new Vector3(m_offset.X * scale.X, m_offset.Y * scale.Y, 0f);
        Transform.Rotation = t.Rotation;
        Transform.LocalScale = new Vector3(scale.X, scale.Y, 1f);
    }
}
