using Engine.Objects;
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Engine.Physics;

/// <summary>
/// Keeps the two anchors at <see cref="Distance"/>, as a spring of <see cref="Frequency"/> Hz (0: a rigid rod).
/// The distance is taken from the bodies' placement when the joint is made unless it was set.
/// </summary>
public sealed class SpringJoint2D : Joint2D
{
    [EditorField]
    private float _frequency = 1f;
    [EditorField]
    private float _dampingRatio;
    [EditorField]
    private float _distance = 1f;
    [EditorField]
    private bool _autoDistance = true;

    public float Frequency
    {
        get => _frequency;
        set { _frequency = value; if (Native is DistanceJoint j) j.Frequency = value; }
    }

    public float DampingRatio
    {
        get => _dampingRatio;
        set { _dampingRatio = value; if (Native is DistanceJoint j) j.DampingRatio = value; }
    }

    public float Distance
    {
        get => _distance;
        set
        {
            _distance = value;
            _autoDistance = false;
            if (Native is DistanceJoint j) j.Length = value;
        }
    }

    public bool AutoConfigureDistance
    {
        get => _autoDistance;
        set { _autoDistance = value; Dirty = true; }
    }

    internal override Joint CreateNative(Body a, Body b, Vector2 worldAnchorA, Vector2 worldAnchorB)
    {
        var joint = new DistanceJoint(a, b, worldAnchorA.ToAether(), worldAnchorB.ToAether(), true)
        {
            Frequency = _frequency,
            DampingRatio = _dampingRatio,
        };
        if (_autoDistance) _distance = joint.Length;
        else joint.Length = _distance;
        return joint;
    }
}
