/*
 * Runs a rating button whose m_ready flag limits how often it acts. OnStart places it, picks the
 * graphic for the language and hooks OnClick. An accepted click clears the flag, starts the timer
 * that sets it again through EnableInput, then goes on to RateLink.Open, directly or by way of the
 * number lock.
 */
using System.Numerics;
using CarBattle.Core;
using Engine.Objects;
using Engine.UI;

namespace CarBattle.Parent;

/// <summary>A rating button: it always bounces and clicks, and opens the rating page at most once every half second.</summary>
public sealed class Rate : Component
{
    public const string RateIntervalKey = "RateInterval";
    public const float ReadySeconds = 0.5f;

    public GameObject? OK;
    public GameObject? _Chinese;
    public GameObject? _English;
    public bool m_ready = true;

    protected override void OnStart()
    {
        Detection.RunIfExtremeAspect(PlaceForWideScreen);
        // Both go off first, so the choice below holds whatever was active before;
        // LanguageType.ChineseTraditional gets _English.
        _Chinese?.SetActive(false);
        _English?.SetActive(false);
        if (App.Language.GetLanguage() == LanguageType.Chinese) _Chinese?.SetActive(true);
        else _English?.SetActive(true);
        if (OK is not null) UIEventListener.Get(OK).OnClick += OnClick;
    }

    public void PlaceForWideScreen()
    {
        if (OK is not null) OK.Transform.LocalPosition = new Vector3(-325f, -49f, 0f);
    }

    public void OnClick(GameObject _)
    {
        App.Audio.PlayMultAudio("button_press", 1f, 1f, false);
        if (OK is not null) App.Tool.PlayPressShake3(OK, 0f, false);
        if (!m_ready) return;
        m_ready = false;
        // Started before the lock view is created, so the half second counts from the click and
        // does not wait for the lock to be answered.
        App.Tool.DelayCall(ReadySeconds, EnableInput, false);
        if (App.Instance._UseKidLock) App.Prefab.CreateNumLockView(OpenRateUrlAfterGate);
        else RateLink.Open();
    }

    public void OpenRateUrlAfterGate() => RateLink.Open();

    public void EnableInput() => m_ready = true;

    // Kept with their key; nothing in the game calls them.
    public static int GetRateInterval() => PrefsStore.GetInt(RateIntervalKey, 0);

    public static void SetRateInterval(int n) => PrefsStore.SetInt(RateIntervalKey, n);
}
