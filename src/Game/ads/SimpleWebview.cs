/*
 * Opens the publisher's house-ad dialog, fills it from the ad service's JSON answer and runs the
 * caller's callback when it closes. The static entry points build the address, check the
 * configuration switch and create the dialog under a lasting holder. The dialog then requests the
 * record, makes one hidden entry per item and accepts presses after a short delay. No network, a
 * failed request, an unreadable answer or an empty one ends in the same close handler that the
 * button uses. Attach must have supplied the parts before ShowWebview runs.
 */
using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Hosting;
using Engine.Routines;
using Engine.UI;
using Game.Framework.Bridge;
using Game.Framework.Events;

namespace Game.Ads;

/// <summary>
/// The publisher's house-ad dialog: it asks the ad service for its entries and shows them as
/// their pictures arrive, or closes itself unseen when there is no network, no answer or no entry.
/// </summary>
public sealed class SimpleWebview : Behaviour
{
    public const string HolderName = "TSWebviewInformation";
    public const string TemplateName = "TSWebview/WebviewPanel";
    public const int CurrentVersionCode = 2;
    public const float ClickableDelay = 0.2f;

    private bool _isClickable;
    /// <summary>
    /// Set by the first accepted close and not cleared again, so one dialog runs its close callback
    /// at most once.
    /// </summary>
    private bool _isClicked;
    private Action? _onCloseEvent;

    public string Url { get; private set; } = string.Empty;

    public Button CloseButton { get; private set; } = null!;

    public CanvasGroup WebviewCanvas { get; private set; } = null!;

    /// <summary>Makes one entry under the given parent.</summary>
    public Func<Transform, GViewButton> ItemSample { get; private set; } = null!;

    public Transform ItemContents { get; private set; } = null!;

    public List<GViewButton> ViewButtons { get; } = [];

    public static void ShowWebviewInformation(string packageName, string channelName, string platform, Action onClose)
    {
        // Any platform other than "ios" is sent as android, giving for instance
        // "?p=android&b=pkg&f=json&v=2&c=shop".
        var query = string.Format(CultureInfo.InvariantCulture, "?p={0}&b={1}&f=json&v={2}&c={3}", platform == "ios" ? "ios" : "android", packageName, CurrentVersionCode, channelName);
        ShowWebviewInformation(LumoraAdAdc.AdsAddress(query), onClose);
    }

    public static void ShowWebviewInformation(string url, Action onClose)
    {
        // With house ads switched off the callback still runs, at once and with no object created,
        // so a caller waiting for the close goes on.
        if (!TSCoreUtils.GetGameConf().ShowLumoraAd)
        {
            onClose();
            return;
        }

        var runtime = GameRuntime.Current;
        var screen = runtime.Backend.ScreenSize;
        // Equal sides count as portrait, since 1080 < 1080 is false.
        var landscape = screen.Height < screen.Width;
        var holder = runtime.CreateObject(HolderName);
        runtime.Scenes.DontDestroyOnLoad(holder);
        var dialog = WebviewPanelTemplate.Create(runtime, TemplateName + (landscape ? "_landscape" : "_portrait"), holder.Transform);
        // The callback is stored before ShowWebview because that call can close the dialog before
        // it returns when there is no network.
        dialog._onCloseEvent = onClose;
        dialog.ShowWebview(url, landscape);
    }

    /// <summary>Opens a link outside the game through the platform's opener.</summary>
    public static void openHPLink(string url)
    {
        try
        {
            TSCoreUtils.OpenURL(url);
        }
        catch (Exception exception) when (exception is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            FrameworkLog.Error("[SimpleWebview] openHPLink: call method error.");
            FrameworkLog.Error(exception.StackTrace ?? exception.Message);
        }
    }

    public void SetOnCloseListener(Action closeEvent) => _onCloseEvent = closeEvent;

    public void ShowWebview(string pUrl, bool isLandScape)
    {
        ViewButtons.Clear();
        // The children are copied first because destroying one changes the collection being
        // walked.
        foreach (var child in ItemContents.Children.ToArray())
        {
            Runtime.Scenes.DestroyImmediate(child.GameObject);
        }

        if (!NetworkReachability.IsInternetReachable)
        {
            FrameworkLog.Error("Application NetworkReachability.NotReachable " + pUrl + " skip loading");
            CloseNow();
            return;
        }

        LumoraAdAdc.HTTPReqJson(pUrl, text => TryParseData(pUrl, text), _ => Unreachable(pUrl));
    }

    public void OnCloseButton_Clicked()
    {
        // Before the entries are in place and the delay has passed, a press is ignored; only
        // CloseNow gets past this check earlier.
        if (!_isClickable || _isClicked)
        {
            return;
        }

        // Set before the callback, so a close requested from inside it returns at the check above
        // instead of running it twice.
        _isClicked = true;
        _onCloseEvent?.Invoke();
        _isClickable = false;
        Runtime.Scenes.DestroyImmediate(GameObject);
    }

    /// <summary>The layout template's parts; the dialog starts invisible.</summary>
    public void Attach(Button closeButton, CanvasGroup webviewCanvas, Transform itemContents, Func<Transform, GViewButton> itemSample)
    {
        (CloseButton, WebviewCanvas, ItemContents, ItemSample) = (closeButton, webviewCanvas, itemContents, itemSample);
        CloseButton.Clicked += OnCloseButton_Clicked;
        WebviewCanvas.Alpha = 0f;
    }

    private void TryParseData(string pUrl, string text)
    {
        // The answer arrives later, when the dialog may already be gone; its parts must not be
        // touched then.
        if (IsDestroyed)
        {
            return;
        }

        try
        {
            var info = LumoraAdMsgParser.ParseJson(text);
            if (info.Items.Count == 0)
            {
                Unreachable(pUrl);
                return;
            }

            foreach (var item in info.Items)
            {
                var entry = ItemSample(ItemContents);
                entry.GameObject.Name = "[WebBtn]" + item.Link;
                // Hidden before the fetch begins, so an entry has no empty cell on screen while
                // its picture is on the way.
                entry.GameObject.SetActive(false);
                entry.HttpFetch(item);
                ViewButtons.Add(entry);
            }
        }
        catch (Exception exception) when (exception is System.Text.Json.JsonException or InvalidOperationException)
        {
            FrameworkLog.Error(exception.Message);
            Unreachable(pUrl);
            return;
        }

        _isClickable = false;
        Url = pUrl;
        WebviewCanvas.Alpha = 0f;
        // WebviewAppear sits on the same object as the canvas group and raises its alpha from 0
        // once this flag is set.
        WebviewCanvas.GetComponent<WebviewAppear>()!.CreateDialog = true;
        StartRoutine(BecomeClickable());
    }

    private IEnumerator BecomeClickable()
    {
        // The fade lasts 0.25 seconds, so at 0.2 seconds the dialog stands at about 0.8 alpha when
        // presses start to count.
        yield return new WaitForSecondsRealtime(ClickableDelay);
        _isClickable = true;
        foreach (var entry in ViewButtons)
        {
            entry.IsClickable = true;
        }
    }

    private void Unreachable(string pUrl)
    {
        if (IsDestroyed)
        {
            return;
        }

        FrameworkLog.Error("Url is not reachable " + pUrl + " skip loading");
        CloseNow();
    }

    private void CloseNow()
    {
        // Opens the check in the close handler, which would otherwise ignore a close made before
        // the delay has run.
        _isClickable = true;
        OnCloseButton_Clicked();
    }
}
