namespace CarBattle.Core;

/// <summary>The scenes the game loads by their literal names.</summary>
public static class SceneNames
{
    public const string SplashScreen = "Splash Screen";
    public const string Logo = "logo";
    public const string Title = "title";
    public const string ChooseCar = "choosecar";
    public const string ChooseLevel = "chooselevel";
    public const string Loading = "Loading";
}
