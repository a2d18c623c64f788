/*
 * Drives a player car and an enemy car into each other and checks that both report a wheel torque
 * scale of 2 while their frames touch, and that the player's doubling ends once they part. The
 * cars first settle on the ground, so the baseline of 1 is read at rest.
 */
using System.Numerics;
using CarBattle.Battle;

namespace Game.Tests.Battle;

public class FramePressTests
{
    [Fact]
    public void Two_frames_pressed_together_double_both_cars_wheel_torque_while_they_touch()
    {
        using var world = new BattleWorld();
        world.Ground("Ground", new Vector2(0f, -1f), new Vector2(60f, 2f));
        var player = world.Car("experiencecarplayertechnology2big", new Vector2(-6f, 1.5f));
        var enemy = world.Car("experiencecarenemybasic1big", new Vector2(6f, 1.5f));
        world.Seconds(1f);
        // Apart and at rest the speed curve gives full torque.
        Assert.Equal(1.0, player.WheelTorqueScale, 3);
        Assert.Equal(1.0, enemy.WheelTorqueScale, 3);

        // Push them into each other until the frames meet.
        bool pressed = false;
        // The cap of 400 frames makes cars that never meet fail the assertion below instead of
        // looping forever.
        for (int frame = 0; frame < 400 && !pressed; frame++)
        {
            player.MoveState = CarMoveState.RightMove;
            enemy.MoveState = CarMoveState.LeftMove;
            world.Steps(1);
            pressed = player.IsShelfTouching && enemy.IsShelfTouching;
        }

        Assert.True(pressed);
        Assert.Equal(2f, player.WheelTorqueScale);
        Assert.Equal(2f, enemy.WheelTorqueScale);

        // Apart again: back to normal.
        enemy.Transform.Position = new Vector3(20f, 1.5f, 0f);
        player.MoveState = CarMoveState.Idle;
        enemy.MoveState = CarMoveState.Idle;
        world.Seconds(0.5f);
        Assert.False(player.IsShelfTouching);
        // Only the doubling is ruled out, because the speed curve can still hold the scale away
        // from exactly 1.
        Assert.NotEqual(2f, player.WheelTorqueScale);
    }
}
