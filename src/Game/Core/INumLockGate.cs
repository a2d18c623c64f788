namespace CarBattle.Core;

/// <summary>
/// What <see cref="MgrPrefab"/> needs of the parental gate on the "Lock/NumLockView" template: its two actions and
/// the close that runs the close action. The gate view implements it; the view creator knows nothing else of it.
/// </summary>
public interface INumLockGate
{
    /// <summary>Keeps the action run when the right answer is given and the one run when the gate is closed; either may be null.</summary>
    void SetCallbacks(Action? onPass, Action? onClose);

    /// <summary>Runs the close action, when there is one, and destroys the gate.</summary>
    void CloseWithCallback();
}
