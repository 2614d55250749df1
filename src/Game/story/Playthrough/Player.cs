using Engine.Assets;
using Engine.Core;
using Engine.Files;
using Engine.Hosting;
using Engine.Logging;
using Engine.Scenes;
using Engine.Timing;
using Engine.UI;
using Game.Ads;
using Game.Composition;
using Game.Frontend;
using Game.Languages;

namespace Game.Story.Playthrough;

/// <summary>
/// Plays the real game on a manual clock, headless or in the real window, pressing only what a player can press: the
/// hub's start button, the title's start buttons, the text taps, the answers, the walk arrows,
/// the exploration and next-page buttons, each with one finger through the input system and
/// held for the press time it is given. It waits as a player waits, and gives up with the
/// screen's state when nothing moves for <see cref="PatienceSeconds"/> of simulated time.
/// </summary>
public sealed class Player : IDisposable
{
    public const double FrameSeconds = 1.0 / 60;

    /// <summary>In the window every frame is drawn, and drawing costs: the game's clock steps twice as far a frame.</summary>
    public const double WindowFrameSeconds = 1.0 / 30;
    public const double PatienceSeconds = 20;

    /// <summary>The press times a playthrough is run with: a quick click and a slow one.</summary>
    public static readonly IReadOnlyList<double> PressSeconds = [0.1, 0.5];

    // Presses wait for the exploration check (every 0.1 s) to answer the last one.
    private const int _pressGapFrames = 8;

    // Objects a row shows start in the frame after; the walker lets go of the arrows in its start.
    private const int _settleFrames = 3;

    // The exploration check answers a press within its period of 0.1 s.
    private const int _answerFrames = 8;
    private const double _limitSeconds = 3 * 3600;

    private static readonly string[] _endPictures = ["BADEND1", "BADEND2", "TRUEEND1", "TRUEEND2", "TsuikaCG1", "TsuikaCG2", "TsuikaCG3"];

    private readonly ManualClock _clock = new();
    private readonly Runtime _runtime;
    private readonly string _dataPath = RunFolder.Make("playthrough");
    private readonly HashSet<int> _rows = [];
    private readonly HashSet<string> _pictures = new(StringComparer.Ordinal);
    private readonly Dictionary<int, string> _texts = [];
    private readonly Walker _walker;
    private readonly Hand _hand;
    private readonly double _pressSeconds;
    private readonly ScreenWatch? _watch;
    private readonly double _frameSeconds;
    private Dictionary<string, GameObject> _objects = new(StringComparer.Ordinal);
    private string _progress = string.Empty;
    private double _progressAt;
    private int _waitFrames;
    private int _settle;

    /// <summary>A fresh run whose first start shows <paramref name="language"/> (Chinese without one), headless, or in <paramref name="window"/> with its real pictures.</summary>
    public Player(IAssetSource assets, SceneRegistry scenes, double pressSeconds, Language? language = null, IPlaythroughWindow? window = null)
    {
        _pressSeconds = pressSeconds;
        _watch = window is null ? null : new ScreenWatch(window);
        _frameSeconds = window is null ? FrameSeconds : WindowFrameSeconds;
        _runtime = new Runtime(new RuntimeOptions
        {
            Clock = _clock,
            DataPath = _dataPath,
            Backend = window?.Open() ?? new HeadlessBackend(),
            Scenes = scenes,
            Assets = assets,
            Log = new Log { WriteToConsole = false },
            FontAsset = GameFont.Asset,
            WordDictionary = GameWords.Dictionary,
        });
        window?.Attach(_runtime);
        GameComposition.NewRun(_runtime, language).Enter();
        AdPolicy.Current = new LoggingAdPolicy();
        _runtime.Scenes.SceneLoaded += OnSceneLoaded;
        _walker = new Walker(this);
        _hand = new Hand(_runtime);
        _runtime.Scenes.LoadSceneNow(SceneNames.First);
    }

    /// <summary>Ends the run at its next frame (a signal to the command): the step throws <see cref="OperationCanceledException"/>.</summary>
    public CancellationToken Stop { get; init; }

    public int Row => Select.I;

    /// <summary>How many scenes have been loaded so far: a press that moved the story shows here.</summary>
    internal int Loads { get; private set; }

    internal Runtime Runtime => _runtime;

    internal IReadOnlySet<int> RowsShown => _rows;

    internal string Scene => _runtime.Scenes.ActiveScene.Name;

    internal IEnumerable<GameObject> Shown => _runtime.Scenes.ActiveScene.Objects.Where(o => o.ActiveInHierarchy);

    /// <summary>A new game from the hub to <paramref name="ending"/>, through the whole diary hunt.</summary>
    public PlaythroughResult PlayEnding(EndingRoute ending)
    {
        PlayFromTitle("KiMainGo", ending);
        if (!_pictures.Contains(ending.Picture))
        {
            throw Stuck($"the story returned to the title without showing the {ending.Picture} picture");
        }

        return Result(ending.Name);
    }

    /// <summary>The after-story from the title's second start button.</summary>
    public PlaythroughResult PlayReplay()
    {
        PlayFromTitle("KiMainMemolyGo", null);
        return Result("replay");
    }

    public void Dispose()
    {
        _runtime.Dispose();
        try
        {
            Directory.Delete(_dataPath, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    internal GameObject? Find(string name) => _objects.GetValueOrDefault(name) is { ActiveInHierarchy: true } shown ? shown : null;

    internal bool Press(string name) =>
        _waitFrames == 0 && _watch is not { MayPress: false } && Find(name)?.GetComponent<Button>() is { AcceptsInput: true } button && _hand.Press(button, _pressSeconds);

    internal void Hold(string name, bool down)
    {
        if (_objects.GetValueOrDefault(name)?.GetComponent<Button>() is not { } button)
        {
            return;
        }

        if (!down)
        {
            _hand.LetGo(button);
        }
        else if (button.AcceptsInput)
        {
            _hand.HoldDown(button);
        }
    }

    internal PlaythroughStuckException Stuck(string why) => new(ScreenState.Describe(this, why));

    /// <summary>The text a shown label holds, or the empty text.</summary>
    internal string TextOf(string name) => Find(name) is { } shown ? TextOf(shown) : string.Empty;

    internal static string TextOf(GameObject label) => label.GetComponent<Text>() switch
    {
        WrappedText wrapped => wrapped.SourceText,
        { } text => text.Value,
        null => string.Empty,
    };

    /// <summary>Shows <paramref name="row"/> of the story at once, as a loaded save would, and lets it settle.</summary>
    internal void OpenRow(int row)
    {
        Select.I = row;
        _runtime.Scenes.LoadSceneNow(SceneNames.KiMain);
        Wait(_settleFrames);
    }

    /// <summary>Presses <paramref name="name"/> and waits until the game has answered; false where it is not offered.</summary>
    internal bool PressAndWait(string name)
    {
        if (!Press(name))
        {
            return false;
        }

        while (_hand.IsBusy || _waitFrames > 0)
        {
            Step();
        }

        Wait(_answerFrames);
        return true;
    }

    /// <summary>Lets <paramref name="frames"/> frames pass without pressing anything.</summary>
    internal void Wait(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            Step();
        }
    }

    private PlaythroughResult Result(string name) =>
        new(name, _rows, _clock.Now, _runtime.Progress.GetInt(StoryProgress.DiaryInt), _pictures, _texts)
        {
            DarkRows = _watch?.DarkRows ?? new HashSet<int>(),
            FramesWithoutBackdrop = _watch?.FramesWithoutBackdrop ?? new Dictionary<int, int>(),
        };

    private void PlayFromTitle(string startButton, EndingRoute? ending)
    {
        var inStory = false;
        while (!(inStory && Scene == SceneNames.KiTitle))
        {
            inStory |= Scene == SceneNames.KiMain;
            if (_settle-- <= 0 && !_hand.IsPressing)
            {
                Act(startButton, ending);
            }

            Step();
        }
    }

    private void Act(string startButton, EndingRoute? ending)
    {
        switch (Scene)
        {
            case SceneNames.SelectGame:
                Press("Start");
                break;
            case SceneNames.KiTitle:
                Press(startButton);
                break;
            case SceneNames.KiMain:
                ActInStory(ending);
                break;
        }
    }

    private void ActInStory(EndingRoute? ending)
    {
        _rows.Add(Row);
        NotePictures();
        NoteText();
        if (Find("SentakuObj") is not null)
        {
            Answer(ending);
        }
        else if (!Tap("MainTextTap") && !Tap("CenterTextTap") && !Tap("DailyTextTap") && !Tap("PictureTap") && Find("IdoObj") is not null)
        {
            _walker.Explore();
        }
    }

    private void Answer(EndingRoute? ending)
    {
        var count = Find("Sentaku3") is not null ? 3 : Find("Sentaku2") is not null ? 2 : 1;
        var answer = ending?.AnswerAt(Row) ?? 1;
        Press($"SentakuBTN{count}{(answer <= count ? answer : 1)}");
    }

    // Taps follow each other as soon as the finger is up: the first finishes the reveal, the second turns the page.
    private bool Tap(string name) =>
        _watch is not { MayPress: false } && Find(name)?.GetComponent<Button>() is { AcceptsInput: true } tap && _hand.Press(tap, _pressSeconds);

    private void Step()
    {
        Stop.ThrowIfCancellationRequested();
        _waitFrames = Math.Max(0, _waitFrames - 1);
        _clock.Advance(_frameSeconds);
        _runtime.Frame();
        if (_watch is not null && Scene == SceneNames.KiMain && Find(KiMain.SceneName)?.GetComponent<KiMain>() is { } kiMain)
        {
            _watch.FrameDrawn(kiMain);
        }

        if (_hand.Tick(_frameSeconds))
        {
            _waitFrames = _pressGapFrames;
        }

        WatchProgress();
    }

    private void WatchProgress()
    {
        var progress = _runtime.Progress;
        var now = $"{Scene} {Row} {KiMain.PageInt} {progress.GetInt(StoryProgress.DiaryInt)} {progress.GetBool(StoryProgress.Kaityu)} {progress.GetBool(StoryProgress.Diary6F)}";
        if (now != _progress)
        {
            (_progress, _progressAt) = (now, _clock.Now);
        }
        else if (_clock.Now - _progressAt > PatienceSeconds)
        {
            throw Stuck($"nothing moved for {PatienceSeconds} s");
        }

        if (_clock.Now > _limitSeconds)
        {
            throw Stuck($"the run took more than {_limitSeconds} s; the story may loop");
        }
    }

    private void OnSceneLoaded(Engine.Core.Scene scene)
    {
        Loads++;
        _objects = new(StringComparer.Ordinal);
        foreach (var gameObject in scene.Objects)
        {
            _objects.TryAdd(gameObject.Name, gameObject);
        }

        _walker.Reset();
        _watch?.RowShown();
        _settle = _settleFrames;
    }

    // The text a row showed first, as the player read it.
    private void NoteText()
    {
        string[] labels = ["SentakuText", "MainText3", "MainText", "CenterText", "MainText2"];
        if (!_texts.ContainsKey(Row) && labels.Select(Find).FirstOrDefault(l => l is not null)?.GetComponent<WrappedText>() is { } label)
        {
            _texts[Row] = label.SourceText;
        }
    }

    private void NotePictures()
    {
        foreach (var name in _endPictures)
        {
            if (Find(name) is not null)
            {
                _pictures.Add(name);
            }
        }
    }
}
