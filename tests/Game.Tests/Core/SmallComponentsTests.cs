/*
 * Checks three small pieces on one harness: which faces AppConnet switches for a language, how
 * ApplyCustomShader swaps shaders by name, and what ClosingScript leaves on disk. The test
 * framework makes a new instance of the class for each test, so the constructor gives each one a
 * fresh harness already stepped once, and Dispose ends it. Components under test sit on an
 * inactive object until their fields are filled, then activation and a step let them run.
 */
using CarBattle.Core;
using Engine.Objects;
using Engine.Rendering;
using Engine.Storage;

namespace Game.Tests.Core;

/// <summary>The connection indicator, the shader re-binder and the screen settings written at quit.</summary>
public sealed class SmallComponentsTests : IDisposable
{
    private readonly GameHarness _game = new();

    public SmallComponentsTests() => _game.Step();

    public void Dispose() => _game.Dispose();

    private string PrefsFile => Path.Combine(_game.DataFolder, ClosingScript.FileName);

    /// <summary>
    /// Returns the indicator still inactive, with all its faces switched on; the caller activates
    /// it once the language is set. Activating it before the pairs are filled would start it
    /// without faces.
    /// </summary>
    private static AppConnet MakeIndicator()
    {
        var go = new GameObject("Connecting");
        go.SetActive(false);
        var indicator = go.AddComponent<AppConnet>();
        // The order of the pairs is the order of the children, which ActiveFaces reads and the
        // expected list in the language test repeats.
        foreach (var (pair, language) in new[] { (indicator._Chiese, "CN"), (indicator._ChieseTr, "HK"), (indicator._Japan, "JA"), (indicator._English, "EN"), (indicator._Korean, "KO") })
        {
            pair._Conneting = new GameObject("Connecting " + language, go.Transform);
            pair._ConnetSuccessful = new GameObject("Connected " + language, go.Transform);
        }
        return indicator;
    }

    /// <summary>
    /// ActiveSelf is a face's own switch, so the answer doesn't depend on whether the indicator
    /// itself is active.
    /// </summary>
    private static string ActiveFaces(AppConnet indicator) => string.Join(",", indicator.Transform.Children
        .Where(c => c.GameObject.ActiveSelf).Select(c => c.GameObject.Name));

    [Theory]
    [InlineData(LanguageType.Chinese, "CN")]
    [InlineData(LanguageType.ChineseTraditional, "EN")]
    [InlineData(LanguageType.Japanese, "EN")]
    [InlineData(LanguageType.Korean, "EN")]
    [InlineData(LanguageType.English, "EN")]
    public void The_indicator_shows_connecting_in_chinese_or_else_in_english(LanguageType language, string shown)
    {
        App.Language.type = LanguageMode.Player;
        App.Language.SetLanguage(language);
        // Guards the cases that expect English: without it, a language that was not taken over
        // could pass unnoticed as the fallback.
        Assert.Equal(language, App.Language.GetLanguage());
        var indicator = MakeIndicator();
        indicator.GameObject.SetActive(true);
        _game.Step();

        // Only the pair in use is switched: its connected face goes off; the others stay as the scene set them.
        var expected = new[] { "CN", "HK", "JA", "EN", "KO" }.SelectMany(l => new[] { "Connecting " + l, "Connected " + l })
            .Where(n => n != "Connected " + shown);
        Assert.Equal(string.Join(",", expected), ActiveFaces(indicator));
    }

    [Fact]
    public void A_copied_indicator_switches_its_own_faces()
    {
        App.Language.type = LanguageMode.Player;
        App.Language.SetLanguage(LanguageType.English);
        var original = MakeIndicator();
        // The faces are children of the copied object, so the copy's fields must point at its own
        // children. Fields still pointing at the original's would switch the wrong object, which
        // the parent check and the last assertion both catch.
        var copy = GameObject.Instantiate(original.GameObject).GetComponent<AppConnet>()!;
        copy.GameObject.SetActive(true);
        _game.Step();

        Assert.Same(copy.Transform, copy._English._ConnetSuccessful!.Transform.Parent);
        Assert.False(copy._English._ConnetSuccessful.ActiveSelf);
        Assert.True(original._English._ConnetSuccessful!.ActiveSelf);
    }

    [Fact]
    public void Materials_are_bound_to_the_games_own_shaders_of_the_same_name()
    {
        var go = new GameObject("Banner");
        go.SetActive(false);
        var renderer = go.AddComponent<SpriteRenderer>();
        // A separate shader object that shares only its name with the built-in one, so the
        // identity check below can pass only if the binder replaced it.
        var fromBundle = new Material("banner", new Shader("Sprites/Default"));
        var unknown = new Material("glow", new Shader("Custom/Glow"));
        renderer.SharedMaterials = new[] { fromBundle, unknown };
        var binder = go.AddComponent<ApplyCustomShader>();
        go.SetActive(true);
        _game.Step();

        Assert.Same(Shader.SpritesDefault, fromBundle.Shader);
        // A name with no built-in match keeps its shader, yet is still listed in m_shaderNames, in
        // material order.
        Assert.Equal("Custom/Glow", unknown.Shader.Name);
        Assert.False(unknown.Shader.IsBuiltIn);
        Assert.Equal(new[] { "Sprites/Default", "Custom/Glow" }, binder.m_shaderNames);
    }

    [Fact]
    public void Quitting_writes_six_lines_with_zeros_for_absent_keys()
    {
        // Three of the six values are set. Width and height fill lines one and two, the monitor
        // fills line six, and the lines between come out as 0.
        Prefs.SetInt("Screenmanager Resolution Width", 1280);
        Prefs.SetInt("Screenmanager Resolution Height", 720);
        Prefs.SetInt(ClosingScript.MonitorKey, 1);
        _game.Runtime.Shutdown();

        Assert.Equal("1280\n720\n0\n0\n0\n1\n", File.ReadAllText(PrefsFile));
        Assert.False(File.Exists(PrefsFile + ".tmp"));
    }

    [Fact]
    public void A_crash_while_writing_leaves_the_old_file_whole()
    {
        File.WriteAllText(PrefsFile, "1920\n1080\n1\n0\n2\n0\n");
        // Counts the values asked for. Calls one to three return 7, so even a partly written file
        // would differ from the old text, and the fourth throws.
        int written = 0;

        // The fourth value fails as a dying disk would, with three lines already in the new file.
        ClosingScript.WriteScreenPrefs(_game.DataFolder, key => ++written == 4 ? throw new IOException("the disk went away") : 7);

        // Reaching this line shows that the exception stayed inside WriteScreenPrefs; it surfaces
        // only as the log entry checked below.
        Assert.Equal("1920\n1080\n1\n0\n2\n0\n", File.ReadAllText(PrefsFile));
        Assert.False(File.Exists(PrefsFile + ".tmp"));
        Assert.True(_game.Log.Contains("ScreenSelectorPrefs.txt could not be written: the disk went away"));
    }
}
