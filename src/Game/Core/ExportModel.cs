namespace CarBattle.Core;

/// <summary>The build model: release, or the test model with the debug console and the log on.</summary>
public enum ExportModel
{
    Release = 0,
    Debug = 1,
}
