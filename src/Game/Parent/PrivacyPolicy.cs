using CarBattle.Core;
using Engine.Objects;
using Engine.UI;

namespace CarBattle.Parent;

/// <summary>An information panel: its close button and its dim close it; its link button opens its page, behind the gate when the build says so.</summary>
public sealed class PrivacyPolicy : Component
{
    public GameObject? _CloseButton;
    public GameObject? _Mask;
    public GameObject? _UrlButton;
    public string _Url = "";

    protected override void OnStart()
    {
        if (_CloseButton is not null) UIEventListener.Get(_CloseButton).OnClick += Close;
        if (_Mask is not null) UIEventListener.Get(_Mask).OnClick += Close;
        if (_UrlButton is not null) UIEventListener.Get(_UrlButton).OnPress += OnUrlPress;
    }

    private void Close(GameObject _) => App.Prefab.DestroyView(GameObject, 0f);

    private void OnUrlPress(GameObject _, bool pressed)
    {
        if (!pressed) return;
        if (App.Instance._UseKidLock) App.Prefab.CreateNumLockView(OpenUrl);
        else OpenUrl();
    }

    public void OpenUrl() => SafeOpenURL.OpenURL(_Url);
}
