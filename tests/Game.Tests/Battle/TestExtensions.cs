/*
 * Switches gravity off for one runtime by zeroing its physics system's gravity vector.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Physics;

namespace Game.Tests.Battle;

internal static class TestExtensions
{
    public static void Physics2DGravityOff(this Runtime runtime) => runtime.System<PhysicsSystem>().Gravity = Vector2.Zero;
}
