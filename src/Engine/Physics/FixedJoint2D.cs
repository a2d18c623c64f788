/*
 * Wraps the solver's weld joint. The two spring settings are kept in fields, copied into the
 * native joint when CreateNative makes it, and passed straight on when changed later.
 */
using Engine.Objects;
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Engine.Physics;

/// <summary>Holds this body in its pose relative to the connected body; rigid with frequency 0, springy above.</summary>
public sealed class FixedJoint2D : Joint2D
{
    [EditorField]
    private float _frequency;
    [EditorField]
    private float _dampingRatio;

    public float Frequency
    {
        get => _frequency;
        set { _frequency = value; if (Native is WeldJoint j) j.FrequencyHz = value; }
    }

    public float DampingRatio
    {
        get => _dampingRatio;
        set { _dampingRatio = value; if (Native is WeldJoint j) j.DampingRatio = value; }
    }

    /// <summary>
    /// ReferenceAngle takes the bodies' angle difference at creation, so bodies at 0.2 and 0.7
    /// radians are held 0.5 apart, not turned level.
    /// </summary>
    internal override Joint CreateNative(Body a, Body b, Vector2 worldAnchorA, Vector2 worldAnchorB) =>
        new WeldJoint(a, b, worldAnchorA.ToAether(), worldAnchorB.ToAether(), true)
        {
            ReferenceAngle = b.Rotation - a.Rotation,
            FrequencyHz = _frequency,
            DampingRatio = _dampingRatio,
        };
}
