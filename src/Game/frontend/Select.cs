using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Game.Framework.Bridge;
using Game.Story;

namespace Game.Frontend;

/// <summary>
/// The select hub: shows one of the ten story slots with its character, music and panel, and
/// does the first-launch duties. Its globals outlive scene loads (the story's current row lives here).
/// </summary>
public sealed class Select : Behaviour
{
    public const int SlotCount = 10;
    public const int FrameRate = 90;
    public const string ReminderTitle = "ヨルノアカリ";
    public const string ReminderMessage = "今、他の女と会ってるの？";
    public static readonly TimeSpan ReminderDelay = TimeSpan.FromSeconds(86400);

    /// <summary>The current row of the story table.</summary>
    public static int I { get => GameRun.Current.Story.I; set => GameRun.Current.Story.I = value; }

    /// <summary>The story slot the hub shows, 1 to 10.</summary>
    public static int StoryInt { get => GameRun.Current.Story.StoryInt; set => GameRun.Current.Story.StoryInt = value; }

    /// <summary>Shift the slot character along x when the hub opens.</summary>
    public static bool MukiF { get => GameRun.Current.Story.MukiF; set => GameRun.Current.Story.MukiF = value; }

    public GameObject? Fade1;

    /// <summary>The character root moved when the hub opens.</summary>
    public GameObject? Kyara;

    public GameObject? Lead01;

    public GameObject? Lead02;

    public GameObject? Lead03;

    public GameObject? Lead04;

    public GameObject? Lead05;

    public GameObject? Lead06;

    public GameObject? Lead07;

    public GameObject? Lead08;

    public GameObject? Lead09;

    public GameObject? Lead10;

    public GameObject? BGM01;

    public GameObject? BGM02;

    public GameObject? BGM03;

    public GameObject? BGM04;

    public GameObject? BGM05;

    public GameObject? BGM06;

    public GameObject? BGM07;

    public GameObject? BGM08;

    public GameObject? BGM09;

    public GameObject? BGM10;

    public GameObject? Select01;

    public GameObject? Select02;

    public GameObject? Select03;

    public GameObject? Select04;

    public GameObject? Select05;

    public GameObject? Select06;

    public GameObject? Select07;

    public GameObject? Select08;

    public GameObject? Select09;

    public GameObject? Select10;

    protected override void Start()
    {
        I = 0;
        Fade1?.SetActive(true);
        Runtime.TargetFrameRate = FrameRate;
        MarkReview();
        RegisterReminder();
        ShowSlot(StoryInt);
        Kyara?.Transform.Translate(new Vector3(MukiF ? 3 : 0, Transform.Position.Y, 0));
    }

    // On the phone a store review prompt could follow here; the desktop has none, so only the marker is kept.
    private void MarkReview()
    {
        var progress = Runtime.Progress;
        if (progress.GetInt(StoryProgress.DiaryInt) > 0 && progress.GetInt(StoryProgress.ReviewInt) == 0)
        {
            progress.SetInt(StoryProgress.ReviewInt, 10);
            progress.Save();
        }
    }

    private void RegisterReminder()
    {
        if (Runtime.Preferences.GetInt("PushF") != 0)
        {
            return;
        }

        Runtime.Preferences.SetInt("PushF", 1);
        Runtime.Preferences.Save();
        TSCoreUtils.RegisterLocalNotification(ReminderTitle, ReminderMessage, ReminderDelay);
    }

    private void ShowSlot(int slot)
    {
        if (slot is < 1 or > SlotCount)
        {
            return;
        }

        GameObject?[] leads = [Lead01, Lead02, Lead03, Lead04, Lead05, Lead06, Lead07, Lead08, Lead09, Lead10];
        GameObject?[] music = [BGM01, BGM02, BGM03, BGM04, BGM05, BGM06, BGM07, BGM08, BGM09, BGM10];
        GameObject?[] panels = [Select01, Select02, Select03, Select04, Select05, Select06, Select07, Select08, Select09, Select10];
        leads[slot - 1]?.SetActive(true);
        music[slot - 1]?.SetActive(true);
        panels[slot - 1]?.SetActive(true);
    }
}
