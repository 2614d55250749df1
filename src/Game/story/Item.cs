using Engine.Core;
using Engine.UI;
using Game.Languages;

namespace Game.Story;

/// <summary>
/// The item screen: names the seventeen finds, shows those the diary hunt has reached, and describes
/// the one selected; while none is shown, a line says nothing has been found yet.
/// </summary>
public sealed class Item : Component
{
    public const string SceneName = SceneNames.Item;
    public const int NameRow = 616;
    public const int DescriptionRow = 621;

    // Stage each slot needs; the last slot needs the shed's item instead.
    private static readonly int[] _thresholds = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 13, 14, 15, 18, 10];

    /// <summary>The pages of the diary there are in all: one for each stage of the hunt.</summary>
    public const int DiaryPages = HouseMap.LastStage;

    public Text ItemTxt = null!;

    /// <summary>How many of the diary's pages are found, "n / 19".</summary>
    public Text PagesText = null!;

    /// <summary>Slots 1 to 17 (index 0 is slot 1).</summary>
    public GameObject[] ItemObj = [];

    /// <summary>Name labels 1 to 17 (index 0 is item 1).</summary>
    public Text[] Texts = [];

    /// <summary>The line shown while no slot is.</summary>
    public GameObject NothingFound = null!;

    /// <summary>The item selected; 0 for none.</summary>
    public static int ItemInt { get => GameRun.Current.Story.ItemInt; set => GameRun.Current.Story.ItemInt = value; }

    /// <summary>Item <paramref name="number"/>'s text from the four rows starting at <paramref name="firstRow"/>, four items to a row.</summary>
    public static string Describe(int firstRow, int number) =>
        number is >= 1 and <= 17 ? Exploration.Field(firstRow + ((number - 1) / 4), ((number - 1) % 4) + 1) : string.Empty;

    protected override void Start()
    {
        ItemInt = 0;
        for (var n = 1; n <= Texts.Length; n++)
        {
            Texts[n - 1].Value = Describe(NameRow, n);
        }
    }

    protected override void Update()
    {
        var description = Describe(DescriptionRow, ItemInt);
        if (ItemTxt.Value != description)
        {
            ItemTxt.Value = description;
        }

        var stage = StoryProgress.GetInt(StoryProgress.DiaryInt);
        var pages = Say.Format("日记 {0} / {1} 页", Math.Clamp(stage, 0, DiaryPages), DiaryPages);
        if (PagesText.Value != pages)
        {
            PagesText.Value = pages;
        }

        for (var slot = 0; slot < _thresholds.Length; slot++)
        {
            if (stage >= _thresholds[slot])
            {
                ItemObj[slot].SetActive(true);
            }
        }

        if (StoryProgress.GetBool(StoryProgress.Kaityu))
        {
            ItemObj[16].SetActive(true);
        }

        NothingFound.SetActive(Array.TrueForAll(ItemObj, slot => !slot.ActiveSelf));
    }
}
