using CarBattle.Core;
using Engine.Objects;
using Engine.Physics;
using Engine.UI;

namespace CarBattle.Parent;

/// <summary>
/// The small corner button that opens the parent area. It takes clicks one second after it starts and then at
/// most one every half second; while the area is open the gesture recogniser is off.
/// </summary>
public sealed class ParentButton : Component, IClickHandler
{
    public enum ButtonSide
    {
        TopLeft = 0,
        TopRight = 1,
    }

    public const string ViewName = "ParentInterface";
    public const float StartLockSeconds = 1f;
    public const float ClickLockSeconds = 0.5f;

    public ButtonSide _Side = ButtonSide.TopLeft;
    public GameObject? back;
    public bool m_clickLocked = true;
    public Collider2D? m_collider;

    protected override void OnStart()
    {
        m_collider = GetComponent<Collider2D>();
        CornerButton.Place(GameObject, m_collider, back, _Side == ButtonSide.TopRight);
        App.Tool.DelayCall(StartLockSeconds, Unlock, false);
    }

    public void OnClick()
    {
        if (m_clickLocked) return;
        m_clickLocked = true;
        App.Tool.BlockUiInput(0.5f);
        App.Tool.DelayCall(ClickLockSeconds, Unlock, false);
        if (back is not null) App.Tool.PlayPressShake(back, 0f, true);
        App.Audio.PlayUiAudio("button_press", true);
        OpenView(ViewName);
    }

    /// <summary>Opens the view <paramref name="name"/> under the UI root; the back key closes it and turns gestures back on.</summary>
    public GameObject? OpenView(string name)
    {
        if (InfoPanels.Instantiate(name) is not { } view) return null;
        GameObject.FindObjectOfType<QuitApp>()?.AddQuitEvent(view, () =>
        {
            App.Tool.EnableGestures(true);
            GameObject.Destroy(view);
        });
        return view;
    }

    private void Unlock() => m_clickLocked = false;
}
