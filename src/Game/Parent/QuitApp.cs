using CarBattle.Core;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Objects;
using Engine.Platform;
using Engine.UI;

namespace CarBattle.Parent;

/// <summary>
/// The back key (Escape) of one scene. Views push an entry when they open and one press serves the newest entry
/// only; with nothing stacked, the scene's own back behaviour runs: quit, ask in the confirm dialog, run the
/// scene's handlers, or load a scene.
/// </summary>
public sealed class QuitApp : Component
{
    public const string ConfirmTemplatePath = "Confirm/ConfirmView";
    public const Key BackKey = Key.Escape;

    public BackType _BackType = BackType.Title;
    public LoadType _LoadType = LoadType.LoadingCacheStreamFadeAsync;
    public string LevelName = SceneNames.Title;
    public List<QuitEvent> _QuitEventLists = new();
    public Action? _Event;

    /// <summary>Closes the one dialog it was made for.</summary>
    public sealed class ConfirmClosure
    {
        private readonly ConfirmView _dialog;

        public ConfirmClosure(ConfirmView dialog) => _dialog = dialog;

        public void Close()
        {
            if (_dialog.IsAlive) _dialog.Close();
        }
    }

    public void AddQuitEvent(GameObject? go, Action? action) => _QuitEventLists.Add(new QuitEvent(go, action));

    protected override void OnUpdate()
    {
        if (!Keyboard.PressedThisFrame(BackKey)) return;
        Log.Info("back");
        RemoveDeadEvents();
        if (_QuitEventLists.Count > 0)
        {
            int top = _QuitEventLists.Count - 1;
            var entry = _QuitEventLists[top];
            if (entry.go is { IsAlive: true } go)
            {
                if (entry.action is not null) entry.action();
                else GameObject.Destroy(go);
            }
            // The callback may have pushed entries behind this one: its own position still names it.
            if (top < _QuitEventLists.Count && ReferenceEquals(_QuitEventLists[top], entry)) _QuitEventLists.RemoveAt(top);
            else _QuitEventLists.Remove(entry);
            return;
        }

        switch (_BackType)
        {
            case BackType.Quit:
                Device.Quit();
                break;
            case BackType.EXP:
                OpenConfirmDialog();
                break;
            default:
                if (_Event is not null) _Event();
                else App.Level.LoadLevel(LevelName, 0f, _LoadType, 0f, true, true);
                break;
        }
    }

    /// <summary>Drops the entries whose view is gone; the others keep their order.</summary>
    internal void RemoveDeadEvents() => _QuitEventLists.RemoveAll(static e => e.go is not { IsAlive: true });

    private void OpenConfirmDialog()
    {
        if (GameObject.FindObjectOfType<ConfirmView>() is not null) return;
        var template = App.Resource.Load<GameObject>(ConfirmTemplatePath, ResourceRoot.Root);
        var root = GameObject.FindObjectOfType<UIRoot>();
        if (template is null || root is null) return;
        var copy = UIRoot.AddChild(root.GameObject, template);
        var dialog = copy.GetComponent<ConfirmView>();
        if (dialog is null)
        {
            GameObject.Destroy(copy);
            return;
        }
        dialog.Setup(LevelName, _LoadType, _Event);
        AddQuitEvent(copy, new ConfirmClosure(dialog).Close);
    }
}
