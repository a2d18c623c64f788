/*
 * Runs the top panel as one routine, AdTopShow, started from OnStart: fetch the configuration,
 * choose app ids, turn them into units, then fill the icons and slide in. Any step that yields
 * nothing usable ends the routine early, leaving IsShown false and the slide unplayed. The static
 * AdUrl is shared with the icons, which build their picture addresses from it, so it must be set
 * before they load.
 */
using System.Collections;
using System.Numerics;
using CarBattle.Core;
using Engine.Animation;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Time;
using Engine.UI;

namespace CarBattle.Parent.Ads;

/// <summary>
/// The top ad panel: it reads "AdTopConfig.json" at every start of its scene, and only when exactly three apps
/// result it loads their icons, slides in and, 1.5 s later, starts shaking the icons one after the other.
/// </summary>
public sealed class AiAdPanel : Component
{
    public const int SlotCount = 3;
    public const float ShakeStep = 0.6f;
    public const float ShakePause = 2f;

    /// <summary>Base of "AdTopConfig.json" and of its icons (under "Texture/").</summary>
    public static string AdUrl = "";

    public GameObject? _Ad;
    public AiAdIcon[] _Icons = Array.Empty<AiAdIcon>();
    public GameObject? _BG;
    public AiAdMessage? _AiAdMessage;
    public TweenPosition? _TweenPosition;
    public List<int> appIds = new();
    public List<AdUnitMessage> UnitList = new();
    public int MaxNum;
    public int UnitDis = 110;

    public bool IsShown { get; private set; }

    protected override void OnStart() => StartRoutine(AdTopShow());

    public IEnumerator AdTopShow()
    {
        Detection.RunIfExtremeAspect(PlaceForWideScreen);
        var data = App.Data;
        if (!data.AdsAvailable()) yield break;
        AdUrl = data.GetTopAdServerRoot();
        yield return Wait.Seconds(0.1f);
        string address = AdUrl + MgrData.AdTopConfigName;
        var download = new AdConfigDownload();
        yield return download.Fetch(address, data.AdConfigLimits);
        if (download.Bytes is { } bytes) _AiAdMessage = AdConfigReader.ReadAiAdMessage(bytes, address);
        Log.Info("AIAD :" + address);
        // No configuration, whether from a failed download or an unreadable one, means no panel in
        // this scene.
        if (_AiAdMessage is not { } message) yield break;

        MaxNum = message.MaxNum;
        if (_BG?.GetComponent<UIWidget>() is { } bg && message.BGColor is { } colour) bg.Color = colour.ToColor();
        var app = App.Instance;
        appIds = AdSelection.TopAppIds(message, app._ExportType, app._AppID);
        if (appIds.Count >= MaxNum)
        {
            UnitList = AdSelection.TopUnits(message, appIds);
            Log.Info("AIAD :" + UnitList.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        // Units are counted here, not ids: MaxNum 3 with one id matching two units gives four and
        // shows nothing, while MaxNum 2 with such an id gives three and passes.
        if (UnitList.Count != SlotCount || _Icons.Length < SlotCount) yield break;

        for (int i = 0; i < SlotCount; i++) _Icons[i].Load(UnitList[i]);
        App.Tool.DelayCall(1.5f, StartShakeAfterDelay, false);
        if (_TweenPosition is not null)
        {
            _TweenPosition.Enabled = true;
            _TweenPosition.PlayForward();
        }
        IsShown = true;
    }

    public void PlaceForWideScreen()
    {
        if (_Ad is not null) _Ad.Transform.LocalPosition = new Vector3(240f, -61.1f, 0f);
    }

    public void StartShakeAfterDelay()
    {
        // The delay runs through App.Tool, so the panel may already be destroyed when it ends.
        if (IsAlive) StartRoutine(ShakeRoutine());
    }

    public IEnumerator ShakeRoutine()
    {
        while (true)
        {
            foreach (var icon in _Icons)
            {
                if (icon.IsAlive) icon.Shake();
                // The wait is taken even for an icon that did not shake, keeping the rhythm
                // steady: three icons take 3 × 0.6 + 2 = 3.8 s a round.
                yield return Wait.Seconds(ShakeStep);
            }
            yield return Wait.Seconds(ShakePause);
        }
    }
}
