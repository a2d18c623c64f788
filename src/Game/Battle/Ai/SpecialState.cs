namespace CarBattle.Battle;

/// <summary>A level's controller that may take the steering from the attack and escape states for a while.</summary>
public interface SpecialState
{
    /// <summary>True while the controller steers the car itself: the state leaves the move state alone this frame.</summary>
    bool IsControlling();
}
