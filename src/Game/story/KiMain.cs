using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Game.Ads;
using Game.Frontend;
using Game.Languages;

namespace Game.Story;

/// <summary>
/// The story scene's driver. The scene is loaded anew for every row: at start it presents
/// row <see cref="Select.I"/> once, then late in every frame it runs the row's timers, the
/// next indicator and the exploration check. Its fields are the scene objects it drives,
/// set by the scene layout.
/// </summary>
public sealed class KiMain : Behaviour
{
    public const string SceneName = SceneNames.KiMain;

    public GameObject MainTextObj = null!;
    public WrappedText MainText = null!;
    public WrappedText MainText3 = null!;
    public GameObject CenterTextObj = null!;
    public WrappedText CenterText = null!;
    public GameObject DailyTextObj = null!;
    public WrappedText MainText2 = null!;

    /// <summary>The centred box and the diary page, each at the size of its text.</summary>
    public SizedTextBox CenterFit = null!;
    public SizedTextBox DailyFit = null!;
    /// <summary>The reveal of the bottom box's label in use: the presenter puts <see cref="MataroTextFader"/> here for his lines.</summary>
    public TextFader TextFader = null!;
    public TextFader CenterTextFader = null!;

    /// <summary>The reveal of <see cref="MainText3"/>, off until a row gives that label its text.</summary>
    public TextFader MataroTextFader = null!;

    /// <summary>The reveal of the label the row's text went to; null where the text shows at once (the diary box).</summary>
    public TextFader? Reveal;

    /// <summary>The handler of the bottom box's tap, whose reveal follows <see cref="TextFader"/>.</summary>
    public KiBTN BottomTap = null!;
    public GameObject KirihaSerif = null!;
    public GameObject MataroSerif = null!;
    public GameObject YukimaruSerif = null!;
    public GameObject SentakuObj = null!;
    public WrappedText SentakuText = null!;
    public GameObject Sentaku1 = null!;
    public GameObject Sentaku2 = null!;
    public GameObject Sentaku3 = null!;
    public Text SentakuTxt11 = null!;
    public Text SentakuTxt21 = null!;
    public Text SentakuTxt22 = null!;
    public Text SentakuTxt31 = null!;
    public Text SentakuTxt32 = null!;
    public Text SentakuTxt33 = null!;
    public GameObject Kyara = null!;
    public GameObject Kiriha = null!;

    /// <summary>雪丸 standing on the stage under her umbrella, shown by her word in <c>Else2</c>.</summary>
    public GameObject Yukimaru = null!;

    /// <summary>雪丸 in the blanket from the little room, shown by her second word in <c>Else2</c>.</summary>
    public GameObject YukimaruBlanket = null!;
    public GameObject Mataro = null!;
    public GameObject IdoObj = null!;
    public GameObject TextObj = null!;
    public GameObject Fade1 = null!;
    public GameObject Fade2 = null!;
    public GameObject MainTextTap = null!;
    public GameObject CenterTextTap = null!;

    /// <summary>The tap area over the diary text box; without it a diary page could never be tapped on.</summary>
    public GameObject DailyTextTap = null!;

    /// <summary>The whole screen's tap area on a row that shows a full-screen picture with no text and waits for the player.</summary>
    public GameObject PictureTap = null!;

    /// <summary>How the bottom box looks over a full-screen picture.</summary>
    public CardCaption CardCaption = null!;
    public GameObject NextObj = null!;
    public GameObject TansakuGo = null!;
    public Text TansakuText = null!;
    public GameObject PageObj = null!;
    public WrappedText Text = null!;
    public GameObject SayuObj = null!;
    public GameObject Door06 = null!;
    public GameObject CallOto = null!;

    /// <summary>The panel shown instead of the row when the table or the row cannot be read.</summary>
    public GameObject ErrorObj = null!;
    public Text ErrorText = null!;

    /// <summary>Rooms, cards, pictures, expressions, diary pages and cue objects by name.</summary>
    public Dictionary<string, GameObject> StageObjects = new(StringComparer.Ordinal);

    /// <summary>Seconds an "E" row stays before its page turns.</summary>
    public const float ShortTimerSeconds = 2f;

    /// <summary>Seconds a "Wait", "WaitS", "CGS" or "EndGame" row stays before its page turns.</summary>
    public const float LongTimerSeconds = 3f;

    public float T01_1 = 0.1f;
    public float T2_1 = ShortTimerSeconds;
    public float T3_1 = LongTimerSeconds;

    private readonly List<GameObject> _pictures = [];
    private Exploration? _exploration;
    private bool _presented;
    private bool _restored;

    /// <summary>Whether the current row had been seen, in this run or an earlier one, before it was presented now.</summary>
    public bool RowWasSeen { get; private set; }

    /// <summary>The script table as last loaded.</summary>
    public static Entity_Sheet1? Es { get => GameRun.Current.Find<Entity_Sheet1>(); set => GameRun.Current.Keep(value); }

    /// <summary>The exploration button was pressed at the current hot spot.</summary>
    public static bool TansakuGoF { get => GameRun.Current.Story.TansakuGoF; set => GameRun.Current.Story.TansakuGoF = value; }

    /// <summary>Page of the exploration text being read; 1 when nothing was pressed.</summary>
    public static int PageInt { get => GameRun.Current.Story.PageInt; set => GameRun.Current.Story.PageInt = value; }

    /// <summary>Where the walker enters the next room.</summary>
    public static int Ido { get => GameRun.Current.Story.Ido; set => GameRun.Current.Story.Ido = value; }

    /// <summary>The current row.</summary>
    public static Param CurrentRow => Row(Select.I);

    public static Param Row(int index) =>
        (Es ?? throw new InvalidOperationException("The script table is not loaded: open the story scene first.")).Row(index);

    /// <summary>Loads the table into <see cref="Es"/>; a table that cannot be read leaves it empty and throws.</summary>
    public static void LoadTable(Runtime runtime)
    {
        Es = null;
        Es = ScriptTable.Load(runtime.Assets);
    }

    /// <summary>The page turn: applies the row's jump word (or steps one row) and reloads the story.</summary>
    public static void NextPage()
    {
        if (CurrentRow.Else3.Length > 0)
        {
            JumpGo();
        }
        else
        {
            Select.I += 1;
        }

        LoadStory();
    }

    /// <summary>Moves the current row by the row's jump word; does not load the scene.</summary>
    public static void JumpGo()
    {
        var (offset, interstitial) = JumpTable.Lookup(CurrentRow.Else3);
        Select.I += offset;
        if (interstitial)
        {
            AdPolicy.Current.ShowInterstitial();
        }
    }

    public static void LoadStory() => GameRuntime.Current.Scenes.LoadScene(SceneName);

    /// <summary>Moves a character by <paramref name="dx"/> at the driver's height, from wherever it stands.</summary>
    public void MoveCharacter(GameObject character, float dx) =>
        character.Transform.Translate(new Vector3(dx, Transform.Position.Y, 0));

    public void Show(string stageObject) => StageObjects[stageObject].SetActive(true);

    /// <summary>A full-screen picture or a disclaimer card is on screen.</summary>
    public bool ShowsPicture => _pictures.Exists(picture => picture.ActiveSelf);

    /// <summary>Hides the exploration panel after its last page until the walker leaves the spot.</summary>
    public void DismissPanel() => _exploration?.Dismiss();

    /// <summary>The text box the presented row shows, if any; a question's panel has no text tap.</summary>
    public ShownBox? ShownTextBox()
    {
        if (SentakuObj.ActiveSelf)
        {
            return null;
        }

        if (MainTextObj.ActiveSelf)
        {
            return new ShownBox(MainTextTap, MainText3.SourceText.Length > 0 ? MainText3 : MainText, Reveal);
        }

        if (CenterTextObj.ActiveSelf)
        {
            return new ShownBox(CenterTextTap, CenterText, CenterTextFader);
        }

        if (DailyTextObj.ActiveSelf)
        {
            return new ShownBox(DailyTextTap, MainText2, null);
        }

        return PictureTap.ActiveSelf ? new ShownBox(PictureTap, null, null) : null;
    }

    protected override void Start()
    {
        try
        {
            Runtime.Log.Info($"[KiMain] Row {Select.I}");
            _pictures.AddRange(Stage.Pictures.Values.Concat(Stage.Cards.Values).Select(name => StageObjects[name]));
            new RowPresenter(this).Present();
            ShowWholeAfterGoingBack();
            PicturePrefetch.RequestAhead(this, Es!);
            _presented = true;
            RowWasSeen = SeenRows.Current.Mark(Select.I);
            GallerySeen.Current.Presented(Select.I, CurrentRow);
            _restored = StoryRestore.Finish(this) is not null;
            var shown = SentakuObj.ActiveSelf ? SentakuText.SourceText : ShownTextBox()?.Label?.SourceText ?? string.Empty;
            var speaker = Say.Screen(SpeakerNames.For(CurrentRow.Serif));
            ReadAloud.Line(speaker, shown);
            if (!_restored)
            {
                History.Current.Shown(Select.I, speaker, shown);
                StoryLog.Current.Presented(StorySnapshot.Take(Mataro));
            }

            _exploration = new Exploration(this);
        }
        catch (Exception exception) when (exception is ScriptTableException or RowOutOfRangeException)
        {
            ShowError(exception);
        }
    }

    protected override void LateUpdate()
    {
        if (!_presented)
        {
            return;
        }

        // The hot-spot ranges are where the player stands; the driver stands there too.
        var position = Transform.Position;
        Transform.Position = position with { X = Mataro.Transform.Position.X };
        RunTimedWord(Runtime.Time.DeltaTime);
        T01_1 -= Runtime.Time.DeltaTime;
        if (T01_1 > 0)
        {
            return;
        }

        T01_1 = 0.1f;
        NextObj.SetActive(Reveal is not { Enabled: true });
        _exploration!.Check(Transform.Position.X);
    }

    // A line gone back to was read before: it shows whole instead of being typed again.
    private void ShowWholeAfterGoingBack()
    {
        if (GameRun.Current.Story.WentBack)
        {
            GameRun.Current.Story.WentBack = false;
            Reveal?.Enabled = false;
        }
    }

    private void RunTimedWord(float deltaTime)
    {
        switch (CurrentRow.ManageScene)
        {
            case SceneWords.Wait or SceneWords.WaitS or SceneWords.CGS:
                HideTaps();
                T3_1 -= deltaTime;
                TurnPageWhenDue(T3_1);
                break;
            case SceneWords.E:
                HideTaps();
                T2_1 -= deltaTime;
                TurnPageWhenDue(T2_1);
                break;
            case SceneWords.EndGame:
                HideTaps();
                TextFader.Enabled = false;
                CenterTextFader.Enabled = false;
                // A row brought back by rollback or a save was read before: no ad on the way.
                if (!_restored)
                {
                    AdPolicy.Current.ShowInterstitial();
                }

                T3_1 -= deltaTime;
                TurnPageWhenDue(T3_1);
                break;
        }
    }

    private static void TurnPageWhenDue(float timer)
    {
        if (timer <= 0 && !StoryLog.Current.RollForward())
        {
            NextPage();
        }
    }

    private void HideTaps()
    {
        MainTextTap.SetActive(false);
        CenterTextTap.SetActive(false);
        DailyTextTap.SetActive(false);
        PictureTap.SetActive(false);
    }

    private void ShowError(Exception exception)
    {
        Runtime.Log.Error($"[KiMain] The story cannot show row {Select.I}: {exception.Message}");
        ErrorText.Value = exception.Message;
        ErrorObj.SetActive(true);
    }
}
