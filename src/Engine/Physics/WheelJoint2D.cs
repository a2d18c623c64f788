using Engine.Objects;
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Engine.Physics;

/// <summary>
/// A wheel on a sprung axle: the wheel (this body) turns freely and slides along the suspension direction of the
/// connected body (the chassis), held by a spring. The spring can be changed every step. The motor turns the wheel
/// relative to the chassis, counter-clockwise for a positive speed.
/// </summary>
public sealed class WheelJoint2D : Joint2D
{
    [EditorField]
    private JointSuspension2D _suspension = new(2f, 0.7f, 90f);
    [EditorField]
    private JointMotor2D _motor = new(0f, 10000f);
    [EditorField]
    private bool _useMotor;

    public JointSuspension2D Suspension
    {
        get => _suspension;
        set
        {
            bool axisChanged = value.Angle != _suspension.Angle;
            _suspension = value;
            if (axisChanged) Dirty = true;
            if (Native is WheelJoint j)
            {
                j.Frequency = value.Frequency;
                j.DampingRatio = value.DampingRatio;
            }
        }
    }

    public JointMotor2D Motor
    {
        get => _motor;
        set
        {
            _motor = value;
            if (Native is WheelJoint j) ApplyMotor(j);
        }
    }

    public bool UseMotor
    {
        get => _useMotor;
        set
        {
            _useMotor = value;
            if (Native is WheelJoint j) ApplyMotor(j);
        }
    }

    /// <summary>How far the wheel has moved along the suspension from its rest place.</summary>
    public float JointTranslation => Native is WheelJoint j ? j.JointTranslation : 0f;

    /// <summary>The wheel's spin relative to the chassis, degrees per second.</summary>
    public float JointSpeed => Native is WheelJoint j ? j.JointSpeed * PhysicsMath.RadToDeg : 0f;

    internal override Joint CreateNative(Body a, Body b, Vector2 worldAnchorA, Vector2 worldAnchorB)
    {
        var axis = PhysicsMath.Rotate(new Vector2(1f, 0f), _suspension.Angle * PhysicsMath.DegToRad + ConnectedAngle);
        var joint = new WheelJoint(a, b, worldAnchorB.ToAether(), axis.ToAether(), true)
        {
            Frequency = _suspension.Frequency,
            DampingRatio = _suspension.DampingRatio,
        };
        ApplyMotor(joint);
        return joint;
    }

    private void ApplyMotor(WheelJoint joint)
    {
        joint.MotorEnabled = _useMotor;
        joint.MotorSpeed = _motor.MotorSpeed * PhysicsMath.DegToRad;
        joint.MaxMotorTorque = _motor.MaxMotorTorque;
    }
}
