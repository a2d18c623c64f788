namespace CarBattle.Frontend;

/// <summary>The garage's screen state; the numbers are the saved scene values.</summary>
public enum ChooseCarLevelState
{
    init = 5,
    chooseDriver = 10,
    chooseCar = 20,
    changeLevel = 40,
    changePanel_FromDriverToCar = 60,
    changePanel_FromCarToDriver = 70,
}
