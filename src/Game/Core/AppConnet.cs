using Engine.Objects;

namespace CarBattle.Core;

/// <summary>
/// A "connecting" indicator with a face per language. Only Chinese has its own; every other language shows the
/// English pair (the traditional Chinese, Japanese and Korean pairs exist in the scenes but are not used).
/// </summary>
public sealed class AppConnet : Component
{
    public Connet _Chiese = new();
    public Connet _ChieseTr = new();
    public Connet _Japan = new();
    public Connet _English = new();
    public Connet _Korean = new();
    public Connet? m_current;
    public bool m_flag;

    protected override void OnStart() => ShowConnecting();

    public void ShowConnecting()
    {
        m_current = App.Language.GetLanguage() == LanguageType.Chinese ? _Chiese : _English;
        m_current._Conneting?.SetActive(true);
        m_current._ConnetSuccessful?.SetActive(false);
    }

    // The pairs are plain records the copier shares; a copy of the indicator must point at its own objects.
    protected override void OnCopied(Component source, CopyMap map)
    {
        var original = (AppConnet)source;
        _Chiese = original._Chiese.CopyWith(map);
        _ChieseTr = original._ChieseTr.CopyWith(map);
        _Japan = original._Japan.CopyWith(map);
        _English = original._English.CopyWith(map);
        _Korean = original._Korean.CopyWith(map);
        m_current = null;
    }
}
