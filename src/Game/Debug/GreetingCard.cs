using CarBattle.Core;
using Engine.Objects;
using Engine.UI;

namespace CarBattle.Debug;

/// <summary>The test scene's card: it greets the player in the game's current language when it starts.</summary>
public sealed class GreetingCard : Component
{
    public UILabel? m_label;

    protected override void OnStart()
    {
        if (m_label is not null) m_label.Text = DevTestTexts.Greeting(App.Language.GetLanguage());
    }
}
