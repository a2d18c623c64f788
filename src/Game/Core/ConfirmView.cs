using Engine.Objects;
using Engine.Time;
using Engine.UI;

namespace CarBattle.Core;

/// <summary>
/// The yes/no dialog of the back key. It stops the game while open; "yes" runs the given action or loads the
/// given scene, "no" just closes. Only the first press or close takes effect, and all its waits count real time.
/// </summary>
public sealed class ConfirmView : ViewBase
{
    public const float CloseDelaySeconds = 0.4f;

    public GameObject? closeButton;
    public GameObject? trueButton;
    public string _BackLevelName = SceneNames.Title;
    public bool m_isClosing;
    public Action? m_onConfirm;
    public LoadType m_loadType = LoadType.LoadingCacheStreamFadeAsync;

    // The dialog gives back the speed it found (the end of a battle runs slowed), not always normal speed.
    private float _timeScaleBefore = 1f;

    public void Setup(string backLevelName, LoadType loadType, Action? onConfirm)
    {
        _BackLevelName = backLevelName;
        m_loadType = loadType;
        m_onConfirm = onConfirm;
    }

    protected override void OnStart()
    {
        base.OnStart();
        _timeScaleBefore = Clock.TimeScale;
        Clock.TimeScale = 0f;
        if (closeButton is not null) UIEventListener.Get(closeButton).OnClick += OnNo;
        if (trueButton is not null) UIEventListener.Get(trueButton).OnClick += OnYes;
        App.Tool.DisableCollidersBriefly(GameObject);
    }

    private void OnNo(GameObject _)
    {
        if (!BeginClosing(closeButton)) return;
        App.Tool.DelayCall(CloseDelaySeconds, () =>
        {
            Clock.TimeScale = _timeScaleBefore;
            if (IsAlive) GameObject.Destroy(GameObject);
        }, true);
    }

    private void OnYes(GameObject _)
    {
        if (!BeginClosing(trueButton)) return;
        App.Tool.DelayCall(CloseDelaySeconds, () =>
        {
            Clock.TimeScale = _timeScaleBefore;
            if (m_onConfirm is not null) m_onConfirm();
            else App.Level.LoadLevel(_BackLevelName, 0f, m_loadType, 0f, true, true);
            if (IsAlive) GameObject.Destroy(GameObject);
        }, true);
    }

    private bool BeginClosing(GameObject? pressed)
    {
        if (m_isClosing) return false;
        m_isClosing = true;
        App.Audio.PlayMultAudio("button_press", 1f, 1f, false);
        if (pressed is not null) App.Tool.PlayPressShake2(pressed, 0f, true);
        foreach (var button in new[] { closeButton, trueButton })
        {
            if (button is { IsAlive: true } && button.GetComponent<UIEventListener>() is { } listener) listener.OnClick = null;
        }
        return true;
    }

    /// <summary>Closes without confirming (the back key while the dialog is open).</summary>
    public void Close()
    {
        if (m_isClosing) return;
        m_isClosing = true;
        Clock.TimeScale = _timeScaleBefore;
        GameObject.DestroyImmediate(GameObject);
    }
}
