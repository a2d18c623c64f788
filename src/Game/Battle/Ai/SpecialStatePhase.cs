namespace CarBattle.Battle;

/// <summary>Where a go-to-point state stands: driving to the near end, crossing the area, or done.</summary>
public enum SpecialStatePhase
{
    none = 0,
    prepare_Left = 10,
    prepare_Right = 12,
    enter = 20,
    end = 30,
}
