using System.Numerics;
using CarBattle.Core;
using Engine.Objects;
using Engine.UI;

namespace CarBattle.Parent;

/// <summary>A button that opens the privacy panel in Chinese or in the player's language; one panel per half second.</summary>
public sealed class PrivacyButton : Component
{
    public const float ReadySeconds = 0.5f;

    public GameObject? _OK;
    public GameObject? _Center;
    public GameObject? _Chinese;
    public GameObject? _English;
    // Kept as the template has them: the Chinese and the other-language buttons serve every language.
    public GameObject? _ChineseTr;
    public GameObject? _Korean;
    public GameObject? _Japanese;
    public GameObject? _French;
    public GameObject? _Russian;
    public GameObject? _Spanish;
    public GameObject? _German;
    public bool m_ready = true;

    protected override void OnStart()
    {
        Detection.RunIfExtremeAspect(OnLandscape);
        var button = App.Language.GetLanguage() == LanguageType.Chinese ? _Chinese : _English;
        if (button is null) return;
        button.SetActive(true);
        UIEventListener.Get(button).OnClick += OnClick;
    }

    public void OnLandscape()
    {
        if (_OK is not null) _OK.Transform.LocalPosition = new Vector3(-225f, -49f, 0f);
    }

    private void OnClick(GameObject _)
    {
        if (!m_ready) return;
        m_ready = false;
        InfoPanels.Press(_Center, ReadySeconds, () => m_ready = true, InfoPanels.PrivacyChinese, InfoPanels.PrivacyEnglish);
    }
}
