using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.UI;

namespace CarBattle.Core;

/// <summary>
/// The corner button (home or back) of a screen: pressed, it bounces and clicks, then runs what the scene wired to
/// it or loads a scene. It takes clicks one second after the scene starts, and then at most one every 0.5 s.
/// </summary>
public sealed class AppUIButton : Component, IClickHandler
{
    public enum Side
    {
        TopLeft = 0,
        TopRight = 1,
    }

    public const float StartLockSeconds = 1f;
    public const float ClickLockSeconds = 0.5f;

    public Side _Side;
    public LoadType _LoadType = LoadType.LoadingCacheStreamFadeAsync;
    public GameObject? back;
    public string _NextLevel = "";
    public Action? _Event;
    public bool m_clickLocked = true;
    public Collider2D? m_collider;

    protected override void OnStart()
    {
        m_collider = GetComponent<Collider2D>();
        CornerButton.Place(GameObject, m_collider, back, _Side == Side.TopRight);
        App.Tool.DelayCall(StartLockSeconds, () => m_clickLocked = false, false);
    }

    public void OnClick()
    {
        if (m_clickLocked) return;
        m_clickLocked = true;
        App.Tool.DelayCall(ClickLockSeconds, () => m_clickLocked = false, false);
        if (back is not null) App.Tool.PlayPressShake(back, 0f, true);
        App.Audio.PlaySound("button_press", false, 1f, 1f, null, false);
        if (_Event is not null)
        {
            _Event();
            return;
        }
        App.Tool.BlockUiInput(0.5f);
        App.Level.LoadLevel(_NextLevel, 0.5f, _LoadType, 0f, true, true);
    }
}
