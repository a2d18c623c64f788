/*
 * Keeps limit and motor settings in degrees and pushes them into the solver's revolute joint,
 * which works in radians. CreateNative applies both groups to the new joint; after that a setter
 * passes its group on at once. Without a native joint, setters only store their value, and the
 * angle and speed read as zero.
 */
using Engine.Objects;
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Engine.Physics;

/// <summary>
/// A pin: this body turns about the anchor relative to the connected body, optionally within angle limits
/// (degrees from the pose when the joint was made) and driven by a motor.
/// </summary>
public sealed class HingeJoint2D : Joint2D
{
    [EditorField]
    private JointAngleLimits2D _limits;
    [EditorField]
    private bool _useLimits;
    [EditorField]
    private JointMotor2D _motor = new(0f, 10000f);
    [EditorField]
    private bool _useMotor;

    public JointAngleLimits2D Limits
    {
        get => _limits;
        set { _limits = value; if (Native is RevoluteJoint j) ApplyLimits(j); }
    }

    public bool UseLimits
    {
        get => _useLimits;
        set { _useLimits = value; if (Native is RevoluteJoint j) ApplyLimits(j); }
    }

    public JointMotor2D Motor
    {
        get => _motor;
        set { _motor = value; if (Native is RevoluteJoint j) ApplyMotor(j); }
    }

    public bool UseMotor
    {
        get => _useMotor;
        set { _useMotor = value; if (Native is RevoluteJoint j) ApplyMotor(j); }
    }

    /// <summary>The angle turned since the joint was made, degrees.</summary>
    public float JointAngle => Native is RevoluteJoint j ? j.JointAngle * PhysicsMath.RadToDeg : 0f;

    public float JointSpeed => Native is RevoluteJoint j ? j.JointSpeed * PhysicsMath.RadToDeg : 0f;

    internal override Joint CreateNative(Body a, Body b, Vector2 worldAnchorA, Vector2 worldAnchorB)
    {
        // The present angle difference becomes the zero of JointAngle and of the limits, so bodies
        // that start at 0.2 and 0.7 radians read 0.
        var joint = new RevoluteJoint(a, b, worldAnchorA.ToAether(), worldAnchorB.ToAether(), true)
        {
            ReferenceAngle = b.Rotation - a.Rotation,
        };
        ApplyLimits(joint);
        ApplyMotor(joint);
        return joint;
    }

    private void ApplyLimits(RevoluteJoint joint)
    {
        // Min and Max may come in either order: 90 and -90 give a lower limit of about -1.57 and
        // an upper of 1.57 radians.
        float lower = MathF.Min(_limits.Min, _limits.Max) * PhysicsMath.DegToRad;
        float upper = MathF.Max(_limits.Min, _limits.Max) * PhysicsMath.DegToRad;
        joint.SetLimits(lower, upper);
        joint.LimitEnabled = _useLimits;
    }

    private void ApplyMotor(RevoluteJoint joint)
    {
        joint.MotorEnabled = _useMotor;
        // Speed is converted from degrees to radians per second; the torque passes through
        // unchanged.
        joint.MotorSpeed = _motor.MotorSpeed * PhysicsMath.DegToRad;
        joint.MaxMotorTorque = _motor.MaxMotorTorque;
    }
}
