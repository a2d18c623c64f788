using System.Numerics;
using CarBattle.Core;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.UI;

namespace CarBattle.Parent;

/// <summary>
/// The parent area: buttons that leave the game for the rating page, the contact page, the terms and the privacy
/// policy, and for Chinese users of the Huawei edition a complaint link and the site's filing number. Every link
/// asks the gate first when the build says so; one click at a time, and gestures are off while it is open.
/// </summary>
public sealed class ParentInterface : ViewBase
{
    public enum Orientation
    {
        portrait = 0,
        landscape = 1,
    }

    public const float OpenLockSeconds = 0.5f;
    public const float LinkDelaySeconds = 0.6f;
    public const float CloseDelaySeconds = 0.5f;

    /// <summary>The longest filing number shown; a downloaded text is never trusted to be short.</summary>
    public const int MaxFilingNumberLength = 40;

    public Orientation _Orientation = Orientation.landscape;
    public GameObject? _Title;
    public GameObject? _Rate;
    public GameObject? _ContactUs;
    public GameObject? _TermsOfUse;
    public GameObject? _PrivacyPolicy;
    public GameObject? _ReportComplain;
    public UILabel? _ICP;
    public GameObject? _Close;
    public bool m_clickLocked = true;
    public GameObject? m_termsTarget;
    public GameObject? m_privacyTarget;
    public string m_filingSite = ParentLinks.FilingSite;

    protected override void OnStart()
    {
        ShowLanguageObjects();
        App.Tool.DisableGestures(true);
        ShowFilingNumber();
        Layout();
        App.Tool.DelayCall(OpenLockSeconds, Unlock, true);
        Listen(_Rate, OnRateClick);
        Listen(_ContactUs, OnContactClick);
        Listen(m_termsTarget, OnTermsClick);
        Listen(m_privacyTarget, OnPrivacyClick);
        Listen(_Close, OnCloseClick);
        ShowComplaint();
    }

    private static bool IsChineseHuawei =>
        App.Language.GetLanguage() == LanguageType.Chinese && App.Instance._ExportType == ExportType.HuaWeiFree;

    private void ShowFilingNumber()
    {
        if (_ICP is null) return;
        bool show = (App.Instance._ExportType == ExportType.ApplePay && GetAppstore.IsChine()) || IsChineseHuawei;
        if (!show)
        {
            _ICP.GameObject.SetActive(false);
            return;
        }
        string stored = PlainFilingNumber(App.Data.GetProductIcp());
        if (string.IsNullOrEmpty(_ICP.Text) && stored.Length == 0)
        {
            _ICP.GameObject.SetActive(false);
            Log.Info("ICP备案号为空！！！");
            return;
        }
        if (stored.Length > 0) _ICP.Text = stored;
        _ICP.SupportMarkup = false;
        _ICP.GameObject.SetActive(true);
        Listen(_ICP.GameObject, OnFilingClick);
    }

    /// <summary>The downloaded filing number as plain text: no control characters, no mark-up, at most 40 characters.</summary>
    public static string PlainFilingNumber(string? stored)
    {
        if (string.IsNullOrWhiteSpace(stored)) return "";
        var kept = new string(stored.Where(c => !char.IsControl(c)).ToArray()).Trim();
        return kept.Length > MaxFilingNumberLength ? kept[..MaxFilingNumberLength] : kept;
    }

    private void Layout()
    {
        if (_Orientation == Orientation.landscape)
        {
            m_termsTarget = LanguageChild(_TermsOfUse);
            m_privacyTarget = LanguageChild(_PrivacyPolicy);
            if (_Close is not null)
            {
                _Close.Transform.LocalPosition = new Vector3(113f, -113f, 0f);
                Detection.RunIfExtremeAspect(() => _Close.Transform.LocalPosition = new Vector3(215f, -113f, 0f));
            }
            return;
        }
        m_termsTarget = _TermsOfUse;
        m_privacyTarget = _PrivacyPolicy;
        if (_Close is not null) _Close.Transform.LocalPosition = new Vector3(125f, -125f, 0f);
        if (_Title is not null) _Title.Transform.LocalPosition = new Vector3(-0.4f, 900f, 0f);
    }

    // The child for the current language; a template without one falls back to the English child, then to the button itself.
    private GameObject? LanguageChild(GameObject? holder)
    {
        if (holder is null) return null;
        return (holder.Transform.Find(language) ?? holder.Transform.Find("EN"))?.GameObject ?? holder;
    }

    private void ShowComplaint()
    {
        if (_ReportComplain is null) return;
        if (!IsChineseHuawei)
        {
            _ReportComplain.SetActive(false);
            return;
        }
        _ReportComplain.SetActive(true);
        if (_Orientation == Orientation.landscape && _TermsOfUse is not null && _PrivacyPolicy is not null)
        {
            var terms = _TermsOfUse.Transform.LocalPosition;
            _TermsOfUse.Transform.LocalPosition = terms with { X = -455f };
            _ReportComplain.Transform.LocalPosition = new Vector3(550.5f, terms.Y, 0f);
            _PrivacyPolicy.Transform.LocalPosition = _PrivacyPolicy.Transform.LocalPosition with { X = -147f };
        }
        Listen(_ReportComplain, OnComplaintClick);
    }

    private static void Listen(GameObject? button, Action<GameObject> onClick)
    {
        if (button is not null) UIEventListener.Get(button).OnClick += onClick;
    }

    private void OnRateClick(GameObject button) => Press(button, LinkDelaySeconds, OpenRating);
    private void OnContactClick(GameObject button) => Press(button, LinkDelaySeconds, OpenContact);
    private void OnTermsClick(GameObject button) => Press(button, LinkDelaySeconds, OpenTerms);
    private void OnPrivacyClick(GameObject button) => Press(button, LinkDelaySeconds, OpenPrivacy);
    private void OnComplaintClick(GameObject button) => Press(button, LinkDelaySeconds, OpenComplaint);
    private void OnFilingClick(GameObject button) => Press(button, LinkDelaySeconds, OpenFilingSite);
    private void OnCloseClick(GameObject button) => Press(button, CloseDelaySeconds, CloseAfterDelay);

    private void Press(GameObject button, float delay, Action step)
    {
        if (m_clickLocked) return;
        m_clickLocked = true;
        App.Audio.PlayUiAudio("button_press", true);
        App.Tool.PlayPressShake(button, 0f, true);
        App.Tool.DelayCall(delay, step, true);
    }

    /// <summary>An edition without a rating link only frees the buttons again.</summary>
    public void OpenRating()
    {
        if (App.Instance.RateUrl.Length == 0) m_clickLocked = false;
        else OpenBehindGate(() => App.Instance.RateUrl);
    }

    public void OpenContact() => OpenBehindGate(() => ParentLinks.Contact(App.Language.GetLanguage()));
    public void OpenTerms() => OpenBehindGate(() => ParentLinks.Terms(App.Language.GetLanguage()));
    public void OpenPrivacy() => OpenBehindGate(() => ParentLinks.Privacy(App.Instance._ExportType, App.Language.GetLanguage()));
    public void OpenComplaint() => OpenBehindGate(ParentLinks.Complaint);
    public void OpenFilingSite() => OpenBehindGate(() => m_filingSite);

    public void CloseAfterDelay()
    {
        App.Tool.EnableGestures(true);
        if (IsAlive) GameObject.Destroy(GameObject);
    }

    // The address is worked out when the link opens, after the gate: the language may have changed meanwhile.
    private void OpenBehindGate(Func<string> address)
    {
        m_clickLocked = false;
        void Open()
        {
            var url = address();
            if (url.Length > 0) SafeOpenURL.OpenURL(url);
        }

        if (App.Instance._UseKidLock) App.Prefab.CreateNumLockView(Open);
        else Open();
    }

    private void Unlock() => m_clickLocked = false;
}
