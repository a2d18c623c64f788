/*
 * Holds play behind a stored consent for one export type. OnStart hides the panel and, only for
 * HuaWeiFree in a Chinese language, schedules ShowIfNeeded; other languages there just get a log
 * line. When no answer is stored, ShowIfNeeded shows the panel, sets the global time scale to 0
 * and hooks the buttons. Agreeing stores the answer and leads to Close, which sets time running
 * again, while refusing quits with nothing stored.
 */
using CarBattle.Core;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Platform;
using Engine.Storage;
using Engine.Time;
using Engine.UI;

namespace CarBattle.Parent;

/// <summary>
/// The consent dialog of the Huawei edition: Chinese-speaking players agree to the privacy terms once before they
/// play (the answer is stored); refusing quits the game. The game stands still while it is up.
/// </summary>
public sealed class PrivacyView : Component
{
    public const string AgreedKey = "PrivacyView";
    public const float ChineseDelaySeconds = 3f;
    public const float OtherDelaySeconds = 2f;
    public const float CloseDelaySeconds = 1f;

    public GameObject? _View;
    public GameObject? _Agree;
    public GameObject? _Refuse;
    public GameObject? _Url;
    public GameObject?[] _ChildUrl = Array.Empty<GameObject?>();
    public string m_url = "";
    public string m_ChildUrl = "";

    public static bool HasAgreed() => Prefs.HasKey(AgreedKey);

    /// <summary>
    /// HasAgreed tests only that the key exists, so taking consent back must delete it: a stored
    /// "false" would still count as agreement.
    /// </summary>
    public static void SetAgreed(bool agreed)
    {
        if (agreed) Prefs.SetString(AgreedKey, "true");
        else Prefs.DeleteKey(AgreedKey);
    }

    protected override void OnStart()
    {
        _View?.SetActive(false);
        if (App.Instance._ExportType == ExportType.HuaWeiFree)
        {
            if (App.Language.GetLanguage() is LanguageType.Chinese or LanguageType.ChineseTraditional)
                App.Tool.DelayCall(ChineseDelaySeconds, ShowIfNeeded, false);
            else
                App.Tool.DelayCall(OtherDelaySeconds, () => Log.Info("其他语言"), false);
        }
        App.Tool.DisableCollidersBriefly(GameObject);
    }

    public void ShowIfNeeded()
    {
        // The dialog may have been destroyed during the three-second delay; going on would stop
        // time for a dialog that is no longer there.
        if (!IsAlive) return;
        bool agreed = HasAgreed();
        _View?.SetActive(!agreed);
        if (agreed) return;
        Clock.TimeScale = 0f;
        if (_Agree is not null) UIEventListener.Get(_Agree).OnClick += OnAgree;
        if (_Refuse is not null) UIEventListener.Get(_Refuse).OnClick += OnRefuse;
        if (_Url is not null) UIEventListener.Get(_Url).OnClick += OnUrl;
        foreach (var link in _ChildUrl)
        {
            if (link is not null) UIEventListener.Get(link).OnClick += OnChildUrl;
        }
    }

    public void OnAgree(GameObject _)
    {
        Log.Info("同意");
        // Both buttons go dead for the one-second wait, so a second press can neither agree again
        // nor quit. Null drops every handler on them, not just this class's.
        foreach (var button in new[] { _Refuse, _Agree })
        {
            if (button?.GetComponent<UIEventListener>() is { } listener) listener.OnClick = null;
        }
        SetAgreed(true);
        if (_Agree is not null) App.Tool.PlayPressShake(_Agree, 0f, true);
        App.Tool.DelayCall(CloseDelaySeconds, Close, true);
    }

    private void OnRefuse(GameObject _)
    {
        Log.Info("拒绝");
        Device.Quit();
    }

    private void OnUrl(GameObject _)
    {
        Log.Info("跳转");
        SafeOpenURL.OpenURL(m_url);
    }

    private void OnChildUrl(GameObject _) => SafeOpenURL.OpenURL(m_ChildUrl);

    public void Close()
    {
        // Comes before the alive check so that the game resumes even when the dialog was destroyed
        // during the wait.
        Clock.TimeScale = 1f;
        if (IsAlive) GameObject.Destroy(GameObject);
    }
}
