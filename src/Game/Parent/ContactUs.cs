/*
 * Shows the caption that fits the language, moves the button on extreme screens, and passes each
 * accepted click to InfoPanels with both panel names.
 */
using System.Numerics;
using CarBattle.Core;
using Engine.Objects;
using Engine.UI;

namespace CarBattle.Parent;

/// <summary>A button that opens the contact panel in Chinese or in the player's language; one panel per half second.</summary>
public sealed class ContactUs : Component
{
    public const float ReadySeconds = 0.5f;

    public GameObject? _Chinese;
    public GameObject? _English;
    public GameObject? _Button;
    public GameObject? _OK;
    public GameObject? _Center;
    public bool m_ready = true;

    protected override void OnStart()
    {
        Detection.RunIfExtremeAspect(PlaceForWideScreen);
        bool chinese = App.Language.GetLanguage() == LanguageType.Chinese;
        _Chinese?.SetActive(chinese);
        _English?.SetActive(!chinese);
        if (_Button is not null) UIEventListener.Get(_Button).OnClick += OnClick;
    }

    public void PlaceForWideScreen()
    {
        // Moves the holder, so the button and both captions inside it shift together.
        if (_OK is not null) _OK.Transform.LocalPosition = new Vector3(-125f, -49f, 0f);
    }

    private void OnClick(GameObject _)
    {
        // Clicks are dropped until the callback handed to InfoPanels.Press sets the flag again;
        // otherwise a double tap would press twice.
        if (!m_ready) return;
        m_ready = false;
        InfoPanels.Press(_Center, ReadySeconds, () => m_ready = true, InfoPanels.ContactChinese, InfoPanels.ContactEnglish);
    }
}
