using System.Collections;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Time;

namespace CarBattle.Parent;

/// <summary>
/// Receives the messages of the store's own product page. Only its four message names are understood, through a
/// fixed dispatch; anything else is logged and ignored. This build has no store page, so nothing sends them.
/// </summary>
public sealed class StoreProductView : Component
{
    public const string ObjectName = "StoreProductView";

    public Action? onOpenAppStore;
    public Action? AppStoreFinished;
    public Action? AppStoreSuccess;

    private static StoreProductView? _instance;

    public static StoreProductView Instance
    {
        get
        {
            if (_instance is { IsAlive: true }) return _instance;
            _instance = new GameObject(ObjectName).AddComponent<StoreProductView>();
            return _instance;
        }
    }

    protected override void OnCreate()
    {
        if (_instance is not { IsAlive: true }) _instance = this;
    }

    protected override void OnDestroyed()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>Showing a store page inside the game is not part of this build.</summary>
    public void OpenAppStoreWithId(string appStoreId) { }

    /// <summary>Delivers one native message by name; only the four known names do anything.</summary>
    public void Receive(string message, string argument)
    {
        switch (message)
        {
            case nameof(OnOpenAppStoreSuccess): OnOpenAppStoreSuccess(argument); break;
            case nameof(OnOpenAppStoreFinished): OnOpenAppStoreFinished(argument); break;
            case nameof(OnOpenAppStoreSuccessURL): OnOpenAppStoreSuccessURL(argument); break;
            case nameof(OnOpenAppStoreFailed): OnOpenAppStoreFailed(argument); break;
            default: Log.Warning($"The store page sent an unknown message ({message.Length} characters); it was ignored."); break;
        }
    }

    public void OnOpenAppStoreSuccess(string _)
    {
        Log.Info("OnOpenAppStoreSuccess");
        var success = AppStoreSuccess;
        AppStoreSuccess = null;
        success?.Invoke();
    }

    public void OnOpenAppStoreFinished(string _)
    {
        Log.Info("OnOpenAppStoreFinished");
        FinishAtEndOfFrame();
    }

    public void OnOpenAppStoreSuccessURL(string _)
    {
        Log.Info("OnOpenAppStoreSuccessURL");
        FinishAtEndOfFrame();
    }

    public void OnOpenAppStoreFailed(string _)
    {
        Log.Info("OnOpenAppStoreFailed");
        FinishAtEndOfFrame();
    }

    private void FinishAtEndOfFrame()
    {
        if (AppStoreFinished is not null) StartRoutine(FinishRoutine());
    }

    private IEnumerator FinishRoutine()
    {
        yield return Wait.EndOfFrame;
        var finished = AppStoreFinished;
        AppStoreFinished = null;
        finished?.Invoke();
    }
}
