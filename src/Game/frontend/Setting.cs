using Engine.Hosting;
using Engine.UI;
using Game.Languages;
using Game.Story;

namespace Game.Frontend;

/// <summary>
/// The settings and menu screen; its eight labels come from two fixed rows of the script table.
/// Esc and its back button leave it to the screen that opened it (the story when none did).
/// </summary>
public sealed class Setting : Behaviour
{
    public const int FirstRow = 627;

    public Text? Text01;

    public Text? Text02;

    public Text? Text03;

    public Text? Text04;

    public Text? Text05;

    public Text? Text06;

    public Text? Text07;

    public Text? Text08;

    private string _openedFrom = SceneNames.KiMain;

    /// <summary>The story opened the menu: it can save the story as it was left.</summary>
    public bool OpenedFromStory => _openedFrom == SceneNames.KiMain;

    /// <summary>Back to the screen that opened the settings; to the story as the menu's own 返回游戏 does.</summary>
    public void Leave()
    {
        if (_openedFrom == SceneNames.KiMain)
        {
            GetComponent<BTN>()!.MenuBack();
        }
        else
        {
            Runtime.Scenes.LoadScene(_openedFrom);
        }
    }

    protected override void Awake()
    {
        var opener = Runtime.Scenes.PreviousSceneName;
        if (opener.Length > 0 && opener != SceneNames.Setting)
        {
            _openedFrom = opener;
        }
    }

    protected override void Start()
    {
        PlayerSettings.Current.FollowWindow();
        KiMain.LoadTable(Runtime);
        Fill(FirstRow, Text01, Text02, Text03, Text04);
        Fill(FirstRow + 1, Text05, Text06, Text07, Text08);
    }

    private static void Fill(int row, params Text?[] labels)
    {
        for (var i = 0; i < labels.Length; i++)
        {
            if (labels[i] is { } label)
            {
                ShownText.Row(label, row, $"Else{i + 1}", KiMain.Row(row).Else(i + 1));
            }
        }
    }
}
