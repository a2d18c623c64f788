/*
 * Taps the digit keys in a full course and checks their effects on the player's car, once with the
 * debug build settings, where they act, and once with the release settings, where they must not.
 */
using CarBattle.Battle;
using CarBattle.Core;
using Engine.Input;

namespace Game.Tests.Battle;

public class PlayerCarTestKeysTests
{
    [Fact]
    public void In_the_test_model_the_digit_keys_hit_freeze_snow_boost_and_release_the_players_car()
    {
        using var w = new CourseWorld(new BuildSettings { Model = ExportModel.Debug });
        var car = w.Player;
        w.Seconds(1f);

        w.Game.TapKey(Key.Digit1);
        Assert.False(car.m_canHit);
        Assert.Equal(CarShowColorState.red, car.ShowColorState);

        w.Game.TapKey(Key.Digit2);
        Assert.Equal(CarStatus.frozen, car.Status);
        // Slightly longer than the five-second freeze, so the car has thawed before the next key.
        w.Seconds(5.2f);
        Assert.Equal(CarStatus.none, car.Status);

        w.Game.TapKey(Key.Digit3);
        Assert.True(car.m_isCoveredBySnow);
        // The boost also clears the snow, so key 4 has to follow key 3 for that to be seen.
        w.Game.TapKey(Key.Digit4);
        Assert.True(car.m_isInImproveEffect);
        Assert.False(car.m_isCoveredBySnow);

        // The driver is held from before the release, so the parent check below concerns the same
        // body.
        var driver = car.m_rigidDriver!;
        w.Game.TapKey(Key.Digit5);
        Assert.Null(driver.Transform.Parent);
        Assert.True(car.m_skeletonBallon!.GameObject.ActiveSelf);
    }

    [Fact]
    public void In_the_release_model_the_digit_keys_do_nothing()
    {
        using var w = new CourseWorld(new BuildSettings { Model = ExportModel.Release });
        w.Seconds(1f);
        foreach (var key in new[] { Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5 }) w.Game.TapKey(key);
        Assert.Equal(CarStatus.none, w.Player.Status);
        Assert.False(w.Player.m_isCoveredBySnow || w.Player.m_isInImproveEffect);
        Assert.NotNull(w.Player.m_rigidDriver!.Transform.Parent);
    }
}
