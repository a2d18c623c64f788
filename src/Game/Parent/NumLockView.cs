using System.Collections;
using System.Globalization;
using System.Numerics;
using CarBattle.Core;
using Engine.Animation;
using Engine.Maths;
using Engine.Objects;
using Engine.Time;
using Engine.UI;

namespace CarBattle.Parent;

/// <summary>
/// The parental gate: "a + b" and three answers. Releasing the right one runs the caller's pass step half a second
/// later and removes the gate a tenth after that; the close button runs the caller's close step. All its waits count
/// real time, so it works while the game is paused. Its template covers the screen with a blocker, so nothing behind
/// it can be pressed while it is up.
/// </summary>
public sealed class NumLockView : ViewBase, INumLockGate
{
    public const float PassDelaySeconds = 0.5f;
    public const float DestroyDelaySeconds = 0.6f;
    public const float CloseDelaySeconds = 0.4f;
    public const float FlySeconds = 0.3f;

    public GameObject? _Close;
    public UILabel? _AddNum1;
    public UILabel? _AddNum2;
    public Transform? _QuePos;
    public GameObject?[] _Anses = new GameObject?[3];
    public UILabel?[] _AnsNums = new UILabel?[3];
    public Action? _OnPass;
    public Action? _OnClose;

    /// <summary>Index in <see cref="_Anses"/> of the right answer.</summary>
    public int m_rightSlot;

    /// <summary>What the "Shake" of a wrong answer moves: the gate's card.</summary>
    public GameObject? m_shakeTarget;

    private Vector3 _baseScale;
    private bool _finished;
    private bool _passGiven;
    private bool _passRan;
    private bool _closed;

    /// <summary>The two addends and the three labels of the current question, for whoever checks it.</summary>
    public (int A, int B, int[] Labels) Question { get; private set; } = (0, 0, new int[3]);

    public void SetCallbacks(Action? onPass, Action? onClose)
    {
        _OnPass = onPass;
        _OnClose = onClose;
    }

    /// <summary>Runs the close step and removes the gate; once the right answer was given it does nothing.</summary>
    public void CloseWithCallback()
    {
        // The pass step is on its way: a close now must not run the other step too.
        if (_passGiven || _closed) return;
        _closed = true;
        Finish();
        _OnClose?.Invoke();
        DestroySelf();
    }

    public void CloseWithCallbackDelayed() => CloseWithCallback();

    /// <summary>Runs the pass step, once.</summary>
    public void RunPass()
    {
        if (_passRan || _closed) return;
        _passRan = true;
        _OnPass?.Invoke();
    }

    public void DestroySelf()
    {
        if (IsAlive) GameObject.Destroy(GameObject);
    }

    public IEnumerator WaitRealtimeRoutine(Action? callback, float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        callback?.Invoke();
    }

    protected override void OnStart()
    {
        MakeQuestion();
        ShowLanguageObjects();
        if (_Close is not null) UIEventListener.Get(_Close).OnPress += OnClosePress;
        foreach (var answer in _Anses)
        {
            if (answer is not null) UIEventListener.Get(answer).OnPress += OnAnswerPress;
        }
        App.Tool.DisableCollidersBriefly(GameObject);
    }

    /// <summary>A sum of 2 to 9, the right answer in a random slot and two different wrong ones in the others.</summary>
    public void MakeQuestion()
    {
        int a = Rng.Range(1, 6);
        int b = Rng.Range(1, 5);
        int sum = a + b;
        int wrong1;
        do wrong1 = Rng.Range(1, 10); while (wrong1 == sum);
        int wrong2;
        do wrong2 = Rng.Range(1, 10); while (wrong2 == sum || wrong2 == wrong1);
        int e = Rng.Range(0, 3);
        int f;
        do f = Rng.Range(0, 3); while (f == e);
        int g = _AnsNums.Length - e - f;
        m_rightSlot = e;

        var labels = new int[3];
        labels[e] = sum;
        labels[f] = wrong1;
        labels[g] = wrong2;
        Question = (a, b, labels);
        if (_AddNum1 is not null) _AddNum1.Text = Number(a);
        if (_AddNum2 is not null) _AddNum2.Text = Number(b);
        for (int i = 0; i < _AnsNums.Length; i++)
        {
            if (_AnsNums[i] is { } label) label.Text = Number(labels[i]);
        }
    }

    public void OnAnswerPress(GameObject button, bool pressed)
    {
        if (_finished) return;
        bool right = Array.IndexOf(_Anses, button) == m_rightSlot;
        if (pressed)
        {
            PulseButton(button, true, 0.2f, 1.2f);
            if (!right) PlayShake();
            return;
        }
        if (!right) return;

        // Listeners go before anything is scheduled: a second release or a close in the wait cannot run a step.
        Finish();
        _passGiven = true;
        button.Transform.TweenLocalMove(_QuePos?.LocalPosition ?? button.Transform.LocalPosition, FlySeconds).SetUpdate(true).SetTarget(button);
        // The toolbox runs the waits, so the back key removing the gate in the meantime cannot lose the pass step.
        App.Tool.StartRoutine(WaitRealtimeRoutine(RunPass, PassDelaySeconds));
        App.Tool.StartRoutine(WaitRealtimeRoutine(DestroySelf, DestroyDelaySeconds));
    }

    public void OnClosePress(GameObject button, bool pressed)
    {
        if (!pressed || _finished) return;
        App.Tool.PlayPressShake2(button, 0f, true);
        App.Audio.PlayUiAudio("button_press", true);
        App.Tool.DelayCall(CloseDelaySeconds, CloseWithCallbackDelayed, true);
        Finish();
    }

    /// <summary>Scales the button out by <paramref name="factor"/> and, 0.1 s later, back to the first pressed button's scale.</summary>
    public void PulseButton(GameObject button, bool ignoreTimeScale, float duration, float factor)
    {
        if (_baseScale == Vector3.Zero) _baseScale = button.Transform.LocalScale;
        var back = _baseScale;
        button.Transform.TweenLocalScale(back * factor, duration).SetUpdate(ignoreTimeScale).SetTarget(button);
        App.Tool.DelayCall(0.1f, () =>
        {
            if (button.IsAlive) button.Transform.TweenLocalScale(back, duration).SetUpdate(ignoreTimeScale).SetTarget(button);
        }, true);
    }

    /// <summary>The "Shake" of a wrong answer: the card shivers sideways, in real time.</summary>
    public void PlayShake()
    {
        var target = m_shakeTarget ?? GameObject;
        target.KillTweens(complete: true);
        target.Transform.TweenShakeLocalPosition(0.4f, new Vector3(22f, 0f, 0f), 14).SetUpdate(true).SetTarget(target);
    }

    // Nothing in the gate reacts any more.
    private void Finish()
    {
        _finished = true;
        if (_Close is { IsAlive: true } && _Close.GetComponent<UIEventListener>() is { } close) close.OnPress = null;
        foreach (var answer in _Anses)
        {
            if (answer is { IsAlive: true } && answer.GetComponent<UIEventListener>() is { } listener) listener.OnPress = null;
        }
    }

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
