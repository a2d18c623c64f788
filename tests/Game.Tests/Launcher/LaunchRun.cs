/*
 * Wraps one GameLauncher call for the tests: the constructor picks paths inside a temporary
 * folder, Run starts the launcher against them, and the results stay in the properties until the
 * next Run. Read dumps and stored files before Dispose, which gives up the folder.
 */
using CarBattle.Core;
using CarBattle.Launcher;
using Engine.Hosting;

namespace Game.Tests.Launcher;

/// <summary>Runs the launcher in-process with its own settings file and data folder, capturing what it prints.</summary>
public sealed class LaunchRun : IDisposable
{
    private readonly TempFolder _folder = new();

    public LaunchRun(string? settingsJson = null)
    {
        SettingsPath = _folder.File("settings.json");
        // Without JSON no settings file is created, so the run starts as if none existed.
        if (settingsJson is not null) System.IO.File.WriteAllText(SettingsPath, settingsJson);
        DataDir = _folder.File("data");
    }

    public string SettingsPath { get; }
    public string DataDir { get; }
    public string Stdout { get; private set; } = "";
    public string Stderr { get; private set; } = "";

    /// <summary>The build settings the run's registration saw.</summary>
    public BuildSettings? Settings { get; private set; }

    public string File(string name) => _folder.File(name);
    public string Write(string name, string text) => _folder.Write(name, text);

    public int Run(string[] args, Action<Runtime>? register = null)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        var launcher = new GameLauncher
        {
            SettingsPath = SettingsPath,
            LogToTerminal = false,
            ExtraRegistration = (runtime, settings) =>
            {
                // Reached only when the launcher gets as far as registration; after an early
                // refusal Settings keeps its former value, null on a first run.
                Settings = settings;
                register?.Invoke(runtime);
            },
        };
        int code = launcher.Run(["--data-dir", DataDir, .. args], stdout, stderr);
        Stdout = stdout.ToString();
        Stderr = stderr.ToString();
        return code;
    }

    public void Dispose() => _folder.Dispose();
}
