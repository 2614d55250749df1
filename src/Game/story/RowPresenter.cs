/*
 * Turns the current row of the script table into what the story scene shows and plays. Present
 * runs the steps from top to bottom; they read columns of KiMain.CurrentRow and switch objects of
 * kiMain on or off, so those objects are the state the steps share. Several steps only switch
 * things on and count on a freshly loaded scene. Later steps read or undo earlier results: the
 * portrait hides a standing figure before figures are scaled, and choices hide text boxes before
 * the picture tap is decided.
 */
using Engine.UI;
using Game.Frontend;
using Game.Languages;
using Game.Scenes;

namespace Game.Story;

/// <summary>
/// Presents the current row on a freshly loaded story scene, in a fixed order of steps:
/// a later step may hide or show what an earlier one set, and the order decides.
/// </summary>
internal sealed class RowPresenter(KiMain kiMain)
{
    /// <summary>
    /// These words are compared exactly with the table's cells, so a changed spelling here stops
    /// matching rows that hold the old one. The three names serve two columns: Serif for the
    /// speaker and Else2 for the figure on stage.
    /// </summary>
    public const string Kiriha = "きりは";
    public const string Mataro = "またろー";
    public const string Yukimaru = "ゆきまる";
    public const string Both = "二人";
    public const string YukimaruInBlanket = "ゆきまる 毛布";
    public const string ChoiceE = "ChoiceE";
    public const string EndChoice = "EndChoice";
    /// <summary>
    /// The four-letter text "null" in the cell, not a missing value; an empty Sentaku1 takes
    /// another path in ChoicePanel.
    /// </summary>
    public const string NoChoice = "null";
    public const int EndChoiceRow = 586;
    public const string CenterBox = "真ん中文章";
    public const string BottomBox = "下文章";
    public const string DiaryBox = "日記文章";
    public const string Walk = "移動";
    public const string WalkBack = "後ろ移動";
    public const string WalkBesideKiriha = "きりは移動";
    public const string FadeOut = "S";
    public const string FadeIn = "E";
    /// <summary>
    /// Same letter as FadeIn, but read from BFade instead of KFade, so the two never meet in one
    /// switch.
    /// </summary>
    public const string MusicFade1 = "E";
    public const string MusicFade3 = "E3";
    public const string MusicOff = "M";

    // The words each step below acts on, for the script checker.
    public static readonly IReadOnlySet<string> Speakers = Words(Kiriha, Mataro, Yukimaru);
    public static readonly IReadOnlySet<string> OnStage = Words(Kiriha, Mataro, Both, Yukimaru, YukimaruInBlanket);
    /// <summary>
    /// StageFigures reads this set too: a word added here also keeps the figures at the rooms'
    /// scale.
    /// </summary>
    public static readonly IReadOnlySet<string> Movements = Words(Walk, WalkBack, WalkBesideKiriha);
    public static readonly IReadOnlySet<string> TextBoxes = Words(CenterBox, BottomBox, DiaryBox);
    public static readonly IReadOnlySet<string> ChoiceMarkers = Words(ChoiceE, EndChoice);
    public static readonly IReadOnlySet<string> PortraitFades = Words(FadeOut, FadeIn);
    public static readonly IReadOnlySet<string> MusicFades = Words(MusicFade1, MusicFade3, MusicOff);

    /// <summary>
    /// Looked up again at each use, so the steps follow KiMain.CurrentRow and hold no copy;
    /// ChoicePanel alone keeps it in a local.
    /// </summary>
    private static Param Row => KiMain.CurrentRow;

    public void Present()
    {
        HideBoxesAndLoad();
        Characters();
        MovementWord();
        TextBox();
        SpeakerPlate();
        // Has to follow TextBox, which switches IdoObj off for nearly every row; a room's
        // PlaceWalker switches it on again here.
        Background();
        PortraitFade();
        // Comes before StageFigures, so a standing Kiriha hidden by her portrait is no longer
        // active and is not scaled.
        Portrait();
        StageFigures();
        ChoicePanel();
        SceneWord();
        PictureWaits();
        // Has to follow TextBox, which may already have filled MainText3 with the row's own text;
        // the other way round the remembered line would be overwritten.
        RememberedEndChoice();
        Cue(Stage.Music, Row.BGM);
        // Runs after the music cue, so on a row with both words the cue is shown first and the
        // fade or the removal acts afterwards.
        MusicFade();
        Cue(Stage.Sounds, Row.SE);
    }

    /// <summary>
    /// Gives the later steps a known start: no text box, choice panel or portrait is up, and the
    /// table is loaded before the first of them reads Row.
    /// </summary>
    private void HideBoxesAndLoad()
    {
        kiMain.DailyTextObj.SetActive(false);
        kiMain.MainTextObj.SetActive(false);
        kiMain.CenterTextObj.SetActive(false);
        kiMain.SentakuObj.SetActive(false);
        kiMain.Kyara.SetActive(false);
        KiMain.TansakuGoF = false;
        KiMain.LoadTable(kiMain.Runtime);
    }

    /// <summary>
    /// Only switches figures on. An empty or unknown Else2 leaves them as the scene loaded them,
    /// and Both is the one word that also moves a figure.
    /// </summary>
    private void Characters()
    {
        switch (Row.Else2)
        {
            case Kiriha:
                kiMain.Kiriha.SetActive(true);
                break;
            case Mataro:
                kiMain.Mataro.SetActive(true);
                break;
            case Yukimaru:
                kiMain.Yukimaru.SetActive(true);
                break;
            case YukimaruInBlanket:
                kiMain.YukimaruBlanket.SetActive(true);
                break;
            case Both:
                kiMain.Kiriha.SetActive(true);
                kiMain.Mataro.SetActive(true);
                MoveKirihaBesideMataro();
                break;
        }
    }

    private void MoveKirihaBesideMataro()
    {
        // The shift depends on the background. A background not named here gives null and she
        // stays where she is, while the living room's 0 still goes through MoveCharacter.
        float? dx = Row.Haikei switch
        {
            RoomNames.Roka1 => -4.2f,
            RoomNames.Living => 0f,
            RoomNames.Garden => -4.7f,
            _ => null,
        };
        if (dx is { } move)
        {
            kiMain.MoveCharacter(kiMain.Kiriha, move);
        }
    }

    // Told on a still picture, a scene stands its figures as a visual novel does: twice the walking
    // scale about a feet line below the screen, head and shoulders clear above the bottom box. In
    // the rooms to explore, or walking, they keep the rooms' scale.
    private void StageFigures()
    {
        if (Rooms.ByBackground.ContainsKey(Row.Haikei) || Movements.Contains(Row.Else3))
        {
            return;
        }

        foreach (var figure in new[] { kiMain.Kiriha, kiMain.Mataro, kiMain.Yukimaru, kiMain.YukimaruBlanket })
        {
            if (figure.ActiveSelf)
            {
                // The height above the feet line grows with the figure, so the feet stay on the
                // line. With a scale of 2, a position 1.5 above FeetY lands 3 above StagedFeetY.
                var place = figure.Transform.Position;
                figure.Transform.Position = place with { Y = KiMainLayout.StagedFeetY + ((place.Y - KiMainLayout.FeetY) * KiMainLayout.StagedScale) };
                // Multiplies the present scale, so a second run on the same scene would enlarge
                // the figure again.
                figure.Transform.LocalScale *= KiMainLayout.StagedScale;
            }
        }
    }

    /// <summary>
    /// The IdoObj that ShowWalker switches on here does not outlast TextBox or, on a diary row with
    /// the CGS word, SceneWord. What remains is the walker, his shift and, for Walk, the hidden
    /// TextObj.
    /// </summary>
    private void MovementWord()
    {
        switch (Row.Else3)
        {
            case Walk:
                ShowWalker();
                kiMain.TextObj.SetActive(false);
                break;
            case WalkBack:
                ShowWalker();
                kiMain.MoveCharacter(kiMain.Mataro, 7f);
                break;
            case WalkBesideKiriha:
                ShowWalker();
                kiMain.MoveCharacter(kiMain.Mataro, 3.2f);
                break;
        }
    }

    private void TextBox()
    {
        // Stays null when Else1 names no box, and then no text is written.
        WrappedText? label = null;
        switch (Row.Else1)
        {
            case CenterBox:
                kiMain.CenterTextObj.SetActive(true);
                kiMain.IdoObj.SetActive(false);
                label = kiMain.CenterText;
                kiMain.Reveal = kiMain.CenterTextFader;
                break;
            case BottomBox:
                kiMain.MainTextObj.SetActive(true);
                kiMain.DailyTextObj.SetActive(false);
                kiMain.IdoObj.SetActive(false);
                // Only Mataro's lines use MainText3 and its own fader. For other speakers Reveal
                // is left as it was.
                label = Row.Serif == Mataro ? kiMain.MainText3 : kiMain.MainText;
                if (label == kiMain.MainText3)
                {
                    RevealBottomWith(kiMain.MataroTextFader);
                }

                break;
            case DiaryBox:
                kiMain.MainTextObj.SetActive(false);
                kiMain.DailyTextObj.SetActive(true);
                // With the CGS word IdoObj is left to SceneWord, which switches it off later.
                if (Row.ManageScene != SceneWords.CGS)
                {
                    kiMain.IdoObj.SetActive(false);
                }

                label = kiMain.MainText2;
                // The diary has no reveal to act on, so the E word's step in SceneWord finds null
                // and skips it.
                kiMain.Reveal = null;
                break;
            default:
                kiMain.CenterTextObj.SetActive(false);
                kiMain.IdoObj.SetActive(false);
                kiMain.MainTextObj.SetActive(false);
                kiMain.DailyTextObj.SetActive(false);
                break;
        }

        // The label gets its text before the Fit call below. The center and diary boxes have a
        // fit; the bottom box has none.
        if (label is not null)
        {
            Shown(label, nameof(Param.MainText), Row.MainText);
        }
        (Row.Else1 switch
        {
            CenterBox => kiMain.CenterFit,
            DiaryBox => kiMain.DailyFit,
            _ => null,
        })?.Fit();
    }

    // A cell of the current row, in the run's language.
    private static void Shown(Text label, string column, string source) => ShownText.Row(label, Select.I, column, source);

    // His lines go to a label of their own; the tap, the indicator and the scene words act on its reveal.
    private void RevealBottomWith(TextFader reveal)
    {
        // Must come first: the assignment below replaces kiMain.TextFader, and the old fader could
        // then no longer be reached through it to be disabled.
        kiMain.TextFader.Enabled = false;
        reveal.Enabled = true;
        kiMain.TextFader = reveal;
        kiMain.BottomTap.TextFader = reveal;
        kiMain.Reveal = reveal;
    }

    private void SpeakerPlate()
    {
        // An empty or unknown speaker gives null, so no plate is switched on.
        var plate = Row.Serif switch
        {
            Kiriha => kiMain.KirihaSerif,
            Mataro => kiMain.MataroSerif,
            Yukimaru => kiMain.YukimaruSerif,
            _ => null,
        };
        plate?.SetActive(true);
    }

    private void Background()
    {
        var word = Row.Haikei;
        // The tables are asked in this order and the first that knows the word wins; a word in
        // none of them shows no background. Only a room can place the walker.
        if (Stage.Cards.TryGetValue(word, out var card))
        {
            kiMain.IdoObj.SetActive(false);
            kiMain.Show(card);
        }
        else if (Stage.Pictures.TryGetValue(word, out var picture))
        {
            kiMain.Show(picture);
        }
        else if (Stage.Rooms.TryGetValue(word, out var room))
        {
            kiMain.Show(room);
            PlaceWalker(word);
        }
        else if (Backdrops.ByWord.TryGetValue(word, out var backdrop))
        {
            ShowBackdrop(word, backdrop);
        }
    }

    // A picture missing from the archive would be drawn as a placeholder: the row stays black instead.
    private void ShowBackdrop(string word, Backdrop backdrop)
    {
        var shown = kiMain.StageObjects[backdrop.Name];
        var picture = shown.GetComponent<Engine.Rendering.SpriteRenderer>()!.Sprite!.AssetPath;
        if (kiMain.Runtime.Assets.Exists(picture))
        {
            shown.SetActive(true);
        }
        else if (GameRun.Current.Story.MissingBackdrops.Add(word))
        {
            kiMain.Runtime.Log.Error($"[KiMain] The backdrop \"{word}\" has no picture: {picture} is not in the archive, so its rows show black.");
        }
    }

    private void PlaceWalker(string room)
    {
        // The place depends on the room and on KiMain.Ido. Without a placement nothing changes, so
        // a walker shown by an earlier step keeps his position.
        if (WalkerPlacement.For(room, KiMain.Ido) is not { } placement)
        {
            return;
        }

        ShowWalker();
        if (placement.HidesTextObj)
        {
            kiMain.TextObj.SetActive(false);
        }

        kiMain.MoveCharacter(kiMain.Mataro, placement.Dx);
    }

    private void ShowWalker()
    {
        kiMain.Mataro.SetActive(true);
        kiMain.IdoObj.SetActive(true);
    }

    /// <summary>
    /// Only raises a flag on KFadeT; another word leaves both flags untouched.
    /// </summary>
    private static void PortraitFade()
    {
        switch (Row.KFade)
        {
            case FadeOut:
                KFadeT.FadeOutF = true;
                break;
            case FadeIn:
                KFadeT.FadeInF = true;
                break;
        }
    }

    private void Portrait()
    {
        var word = Row.Kyara;
        // Without a word Kyara stays hidden from the first step, and a standing Kiriha is kept.
        if (word.Length == 0)
        {
            return;
        }

        // Her portrait is her, close: her standing figure gives way to it, or she would be on screen twice.
        kiMain.Kyara.SetActive(true);
        kiMain.Kiriha.SetActive(false);
        kiMain.IdoObj.SetActive(false);
        if (Stage.Portraits.TryGetValue(word, out var expression))
        {
            kiMain.Show(expression);
        }
    }

    /// <summary>
    /// Tested from the third answer down, because a row with three answers also fills the first
    /// two. With "A", "B" and an empty third, the group Sentaku2 opens and its labels 21 and 22
    /// take "A" and "B". With all three empty, the text boxes stay as TextBox left them.
    /// </summary>
    private void ChoicePanel()
    {
        var row = Row;
        if (row.Sentaku1 == NoChoice)
        {
            kiMain.Sentaku1.SetActive(false);
            kiMain.Sentaku2.SetActive(false);
            kiMain.Sentaku3.SetActive(false);
            kiMain.SentakuObj.SetActive(false);
            HideBoxesForChoice();
        }
        else if (row.Sentaku3.Length > 0)
        {
            ShowChoices(kiMain.Sentaku3);
            Shown(kiMain.SentakuTxt31, nameof(Param.Sentaku1), row.Sentaku1);
            Shown(kiMain.SentakuTxt32, nameof(Param.Sentaku2), row.Sentaku2);
            Shown(kiMain.SentakuTxt33, nameof(Param.Sentaku3), row.Sentaku3);
        }
        else if (row.Sentaku2.Length > 0)
        {
            ShowChoices(kiMain.Sentaku2);
            Shown(kiMain.SentakuTxt21, nameof(Param.Sentaku1), row.Sentaku1);
            Shown(kiMain.SentakuTxt22, nameof(Param.Sentaku2), row.Sentaku2);
        }
        else if (row.Sentaku1.Length > 0)
        {
            ShowChoices(kiMain.Sentaku1);
            Shown(kiMain.SentakuTxt11, nameof(Param.Sentaku1), row.Sentaku1);
        }
    }

    /// <summary>
    /// The question is the row's MainText, written again into the panel because the center and
    /// bottom boxes that might show it are hidden below.
    /// </summary>
    private void ShowChoices(Engine.Core.GameObject group)
    {
        group.SetActive(true);
        Shown(kiMain.SentakuText, nameof(Param.MainText), Row.MainText);
        kiMain.SentakuObj.SetActive(true);
        HideBoxesForChoice();
    }

    /// <summary>
    /// Leaves DailyTextObj alone, so a diary box opened by TextBox stays up.
    /// </summary>
    private void HideBoxesForChoice()
    {
        kiMain.MainTextObj.SetActive(false);
        kiMain.CenterTextObj.SetActive(false);
        kiMain.IdoObj.SetActive(false);
    }

    /// <summary>
    /// Runs after TextBox, which chooses the Reveal that the E word disables; an empty or unknown
    /// word starts no fade.
    /// </summary>
    private void SceneWord()
    {
        switch (Row.ManageScene)
        {
            case SceneWords.CGS:
                kiMain.Fade1.SetActive(true);
                kiMain.IdoObj.SetActive(false);
                break;
            case SceneWords.S or SceneWords.WaitS:
                kiMain.Fade1.SetActive(true);
                break;
            case SceneWords.E:
                kiMain.Fade2.SetActive(true);
                kiMain.Reveal?.Enabled = false;
                break;
            case SceneWords.EndGame:
                kiMain.Fade2.SetActive(true);
                break;
            case SceneWords.Title:
                kiMain.Fade1.SetActive(true);
                // Present does not stop here: the steps after SceneWord are still called.
                kiMain.Runtime.Scenes.LoadScene(SceneNames.KiTitle);
                break;
        }
    }

    // A full-screen picture with no text, no question and no timer waits for the player's tap; over
    // a picture the bottom box is a caption that leaves the picture whole.
    private void PictureWaits()
    {
        var picture = Stage.Pictures.ContainsKey(Row.Haikei);
        kiMain.CardCaption.Apply(picture);
        // Needs the final state of the boxes and the choice panel, so it can only be decided after
        // TextBox and ChoicePanel.
        if (picture && kiMain.ShownTextBox() is null && !kiMain.SentakuObj.ActiveSelf && !RowShape.IsTimed(Row))
        {
            kiMain.PictureTap.SetActive(true);
        }
    }

    /// <summary>
    /// On a row marked ChoiceE, replaces the text of MainText3 with the one that belongs to the
    /// stored EndC. A value of 3 takes Else3 of row 586; 0, 1 or anything else but 2 takes Else1.
    /// </summary>
    private void RememberedEndChoice()
    {
        if (Row.Else3 != ChoiceE)
        {
            return;
        }

        var field = StoryProgress.GetInt(StoryProgress.EndC) switch
        {
            2 => 2,
            3 => 3,
            _ => 1,
        };
        // Passes EndChoiceRow rather than the current row, so the row number, column and source
        // text all name the same cell.
        ShownText.Row(kiMain.MainText3, EndChoiceRow, $"Else{field}", KiMain.Row(EndChoiceRow).Else(field));
    }

    /// <summary>
    /// An empty or unknown word is no error: nothing is shown and whatever already plays is not
    /// touched.
    /// </summary>
    private void Cue(IReadOnlyDictionary<string, string> cues, string word)
    {
        if (cues.TryGetValue(word, out var cue))
        {
            kiMain.Show(cue);
        }
    }

    private static void MusicFade()
    {
        switch (Row.BFade)
        {
            case MusicFade1:
                Sound.BGMFade1();
                break;
            case MusicFade3:
                Sound.BGMFade3();
                break;
            case MusicOff:
                Sound.DeleteInstance();
                break;
        }
    }

    /// <summary>
    /// Ordinal comparison makes the sets match cell words exactly, as the switches above do.
    /// </summary>
    private static HashSet<string> Words(params string[] words) => new(words, StringComparer.Ordinal);
}
