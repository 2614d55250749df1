using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Game.Languages;
using Game.Story;

namespace Game.Frontend;

/// <summary>
/// The title screen: labels from the script table, the picture by diary progress, and a
/// one-second fade-out before the story starts once a start button was pressed.
/// </summary>
public sealed class KiTitle : Behaviour
{
    public const int FullDiary = 19;

    /// <summary>A start button was pressed; the title fades out and hands over to the story.</summary>
    public static bool EndF { get => GameRun.Current.Story.EndF; set => GameRun.Current.Story.EndF = value; }

    /// <summary>Seconds of frame time left before the hand-over.</summary>
    public float T01 = 1f;

    public GameObject? StartFade;

    public GameObject? EndFade;

    /// <summary>The title picture with the heroine, once the diary is complete.</summary>
    public GameObject? KirihaOn;

    public GameObject? KirihaOff;

    // The first seven labels come from the table; the last three keep the layout's texts.
    public Text? Text01;

    public Text? Text02;

    public Text? Text03;

    public Text? Text04;

    public Text? Text05;

    public Text? Text06;

    public Text? Text07;

    public Text? Text08;

    public Text? Text09;

    public Text? Text10;

    protected override void Start()
    {
        StartFade?.SetActive(true);
        var withHer = Runtime.Progress.GetInt(StoryProgress.DiaryInt) >= FullDiary;
        KirihaOn?.SetActive(withHer);
        KirihaOff?.SetActive(!withHer);
        KiMain.LoadTable(Runtime);
        FillLabels();
    }

    protected override void Update()
    {
        if (!EndF)
        {
            return;
        }

        EndFade?.SetActive(true);
        T01 -= Runtime.Time.DeltaTime;
        if (T01 <= 0)
        {
            EndF = false;
            Sound.DeleteInstance();
            Runtime.Scenes.LoadScene(SceneNames.KiMain);
        }
    }

    // The fourth label repeats the third row field on purpose: both show the same caption.
    private void FillLabels()
    {
        Fill(Text01, 613, 1);
        Fill(Text02, 613, 2);
        Fill(Text03, 613, 3);
        Fill(Text04, 613, 3);
        Fill(Text05, 614, 1);
        Fill(Text06, 614, 2);
        Fill(Text07, 614, 3);
    }

    private static void Fill(Text? label, int row, int column)
    {
        if (label is not null)
        {
            ShownText.Row(label, row, $"Else{column}", KiMain.Row(row).Else(column));
        }
    }
}
