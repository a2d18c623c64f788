/*
 * Hands the arguments and console streams to GameLauncher, whose result becomes the exit code.
 */
namespace CarBattle.Launcher;

public static class Program
{
    public static int Main(string[] args) => new GameLauncher().Run(args, Console.Out, Console.Error);
}
