using Engine.Hosting;
using Game.Ads;
using Game.Frontend;

namespace Game.Story;

/// <summary>The handlers the story, title and item screens bind their buttons to.</summary>
public sealed class KiBTN : Behaviour
{
    public const int NewGameRow = 0;

    /// <summary>The "continue" start row; a text row that flows into the living room.</summary>
    public const int ContinueRow = 58;

    /// <summary>The start row of the replay after-story.</summary>
    public const int MemoryRow = 449;

    /// <summary>The third answer with this caption jumps 32 rows ahead.</summary>
    public const string EmbraceCaption = "抱紧桐学姐";

    /// <summary>The bottom text box's reveal, which a tap finishes before it turns the page.</summary>
    public TextFader? TextFader;

    public void Migi() => PlayerController.MigiF = true;

    public void Migi2() => PlayerController.MigiF = false;

    public void Hidari() => PlayerController.HidariF = true;

    public void Hidari2() => PlayerController.HidariF = false;

    /// <summary>A tap on a text box: the first finishes the reveal, the next turns the page.</summary>
    public void NextPage()
    {
        if (TextFader is { Enabled: true } fader)
        {
            fader.Enabled = false;
            return;
        }

        // Over rows read before, the page turns to the state they were read in, without the ads.
        if (StoryLog.Current.RollForward())
        {
            return;
        }

        KiMain.NextPage();
        KFadeT.FadeOutF = false;
        KFadeT.FadeInF = false;
    }

    public void BackPage()
    {
        Select.I -= 1;
        GameRun.Current.Story.WentBack = true;
        KiMain.LoadStory();
    }

    public void Sentaku1()
    {
        RecordEndChoice(1);
        Select.I += 1;
        KiMain.LoadStory();
    }

    public void Sentaku2()
    {
        RecordEndChoice(2);
        KiMain.JumpGo();
        KiMain.LoadStory();
    }

    public void Sentaku3()
    {
        if (RecordEndChoice(3))
        {
            Select.I += 1;
        }
        else if (KiMain.CurrentRow.Sentaku3 == EmbraceCaption)
        {
            Select.I += 32;
        }

        KiMain.LoadStory();
    }

    public void TansakuGo()
    {
        KiMain.PageInt += 1;
        KiMain.TansakuGoF = true;
    }

    public void PageNext() => KiMain.PageInt += 1;

    public void Menu() => Runtime.Scenes.LoadScene(SceneNames.Setting);

    public void KiKiMain() => KiMain.LoadStory();

    public void ItemGo() => Runtime.Scenes.LoadScene(Item.SceneName);

    public void KiTitleKiKiMain() => KiTitle.EndF = true;

    public void SoundFade() => Sound.PlayerFade();

    public void Item00() => Item.ItemInt = 0;

    public void Item01() => Item.ItemInt = 1;

    public void Item02() => Item.ItemInt = 2;

    public void Item03() => Item.ItemInt = 3;

    public void Item04() => Item.ItemInt = 4;

    public void Item05() => Item.ItemInt = 5;

    public void Item06() => Item.ItemInt = 6;

    public void Item07() => Item.ItemInt = 7;

    public void Item08() => Item.ItemInt = 8;

    public void Item09() => Item.ItemInt = 9;

    public void Item10() => Item.ItemInt = 10;

    public void Item11() => Item.ItemInt = 11;

    public void Item12() => Item.ItemInt = 12;

    public void Item13() => Item.ItemInt = 13;

    public void Item14() => Item.ItemInt = 14;

    public void Item15() => Item.ItemInt = 15;

    public void Item16() => Item.ItemInt = 16;

    public void Item17() => Item.ItemInt = 17;

    public void Clear()
    {
        var progress = Runtime.Progress;
        progress.SetInt(StoryProgress.DiaryInt, 0);
        progress.SetBool(StoryProgress.Diary6F, false);
        progress.SetBool(StoryProgress.Kaityu, false);
        progress.SetInt(StoryProgress.EndC, 0);
        progress.Save();
    }

    // Both starts also reset the entry point: a room entered by "continue" must show its walker.
    // A start from the title begins a new route: rollback does not reach back into the last.
    public void KiMainGo()
    {
        KiTitle.EndF = true;
        StoryLog.Current.Clear();
        KiMain.Ido = 0;
        Select.I = StoryProgress.GetInt(StoryProgress.DiaryInt) != 0 ? ContinueRow : NewGameRow;
    }

    public void KiMainMemolyGo()
    {
        KiTitle.EndF = true;
        StoryLog.Current.Clear();
        KiMain.Ido = 0;
        Select.I = MemoryRow;
        AdPolicy.Current.ShowInterstitial();
    }

    private static bool RecordEndChoice(int answer)
    {
        if (KiMain.CurrentRow.Else3 != RowPresenter.EndChoice)
        {
            return false;
        }

        StoryProgress.SetInt(StoryProgress.EndC, answer);
        return true;
    }
}
