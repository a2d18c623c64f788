namespace CarBattle.Battle;

/// <summary>A next-state override: the last subscriber's answer counts.</summary>
public delegate enum_AiStateType StateCallback();
