using Engine.Input;
using Game.Frontend;
using Game.Story;
using Game.Tests.Support;

namespace Game.Tests.Story;

/// <summary>The shipped story pressed as a player presses it: pointer presses at the buttons' places and held keys.</summary>
public sealed class PressingTests : IDisposable
{
    private const int _kirihaRoomRow = 64;

    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    // The exploration check hides and shows the take-page button every tenth of a second while a finger holds it.
    [Theory]
    [InlineData("pointer", Finger.Click)]
    [InlineData("pointer", Finger.SlowClick)]
    [InlineData("Up", Finger.Click)]
    [InlineData("E", Finger.SlowClick)]
    [InlineData("Enter", Finger.Click)]
    public void The_first_diary_page_is_taken_with_a_normal_press(string how, double seconds)
    {
        KiMain.Ido = 0;
        _host.OpenShippedStory(_kirihaRoomRow);
        _host.Run(0.5);
        _host.Finger.HoldUntil("MigiBTN", () => _host.Find("Mataro").Transform.Position.X >= 0.4f);
        _host.RunUntil(() => _host.IsShown("TansakuGo"), "the examine button offered");
        _host.Finger.Press("TansakuGo");
        _host.RunUntil(() => _host.IsShown("PageObj"), "the page read");
        _host.Finger.Press("PageObj");
        _host.RunUntil(() => _host.IsShown("TansakuGo"), "the page offered");
        Assert.Equal("收下这一页", _host.TextOf("TansakuText"));

        if (how == "pointer")
        {
            _host.Finger.Press("TansakuGo", seconds);
        }
        else
        {
            _host.Finger.HoldKey(Enum.Parse<Key>(how), seconds);
        }

        _host.RunUntil(() => Select.I == _kirihaRoomRow + 9, "the scene after the find");
        Assert.Equal(1, _host.SavedProgress().GetInt(StoryProgress.DiaryInt));
    }
}
