/*
 * Checks that ViewBase switches on the objects listed for the current language and records its
 * code. Each test sets App.Language, builds a view with BuildView and steps a frame so that the
 * view starts; the second then calls ShowLanguageObjects again by hand.
 */
using CarBattle.Core;
using Engine.Objects;

namespace Game.Tests.Core;

public class ViewBaseTests
{
    private static (ViewBase View, GameObject It, GameObject En, GameObject Fa) BuildView()
    {
        // The view is built on a detached object and then copied, and the copy is what the tests
        // use. Its lists must therefore point at the copy's children, which are the ones returned.
        var root = GameObject.CreateDetached("View");
        var view = root.AddComponent<ViewBase>();
        GameObject Child(string name)
        {
            var child = new GameObject(name, root.Transform);
            // Children start switched off, so one found active was switched on by the view.
            child.SetActive(false);
            return child;
        }
        var it = Child("IT");
        var en = Child("EN");
        var fa = Child("FA");
        view._Itanlian.Add(it);
        view._English.Add(en);
        view._Persian.Add(fa);
        var copy = GameObject.Instantiate(root).GetComponent<ViewBase>()!;
        return (copy, copy.GameObject.FindChild("IT")!, copy.GameObject.FindChild("EN")!, copy.GameObject.FindChild("FA")!);
    }

    [Theory]
    [InlineData(LanguageType.Itanlian, "IT", "IT")]
    [InlineData(LanguageType.Persian, "FA", "FA")]
    [InlineData(LanguageType.Korean, "KO", null)]    // an empty list shows nothing, the code is still set
    [InlineData(LanguageType.English, "EN", "EN")]
    [InlineData((LanguageType)30, "EN", "EN")]     // outside the table: English
    public void Start_shows_the_current_languages_objects(LanguageType current, string code, string? shown)
    {
        using var game = new GameHarness();
        var language = App.Language;
        language.type = LanguageMode.Player;
        language.selectLanguage = (LanguageType)(-1);
        language.languageType = current;

        var (view, it, en, fa) = BuildView();
        // The value before the view starts. No case expects CN, so a view that never started would
        // fail each of them.
        Assert.Equal("CN", view.language);
        game.Step();

        Assert.Equal(code, view.language);
        // When shown is null, all three comparisons are false and every child must stay off.
        Assert.Equal(shown == "IT", it.ActiveSelf);
        Assert.Equal(shown == "EN", en.ActiveSelf);
        Assert.Equal(shown == "FA", fa.ActiveSelf);
    }

    [Fact]
    public void A_second_call_after_a_language_change_adds_without_hiding()
    {
        using var game = new GameHarness();
        App.Language.type = LanguageMode.Player;
        App.Language.languageType = LanguageType.Itanlian;
        var (view, it, en, _) = BuildView();
        game.Step();

        App.Language.languageType = LanguageType.English;
        view.ShowLanguageObjects();

        // The Italian object stays on from the first call: ShowLanguageObjects only switches
        // objects on, so a caller that changes language must hide the old ones itself.
        Assert.True(it.ActiveSelf);
        Assert.True(en.ActiveSelf);
        Assert.Equal("EN", view.language);
    }
}
