using CarBattle.Core;
using Engine.Objects;
using Engine.UI;

namespace CarBattle.Parent;

/// <summary>Shows one text of the parent's table in the current language on the label beside it, once it starts.</summary>
public sealed class ParentTextLabel : Component
{
    public string m_key = "";

    protected override void OnStart()
    {
        if (GetComponent<UILabel>() is { } label && ParentTexts.Table.Keys.Contains(m_key))
            label.Text = ParentTexts.Get(m_key, App.Language.GetLanguage());
    }
}
