using Game.Frontend;
using Game.Tests.Support;

namespace Game.Tests.Story;

/// <summary>Where the shipped story offers Back, and where it takes the player.</summary>
public sealed class BackTests : IDisposable
{
    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(6, true)] // the row before turns its page onto this one
    [InlineData(342, true)] // after a question answered first
    [InlineData(59, false)] // a room
    [InlineData(60, false)]
    [InlineData(73, false)] // the find scene of the first page opens after a room row
    [InlineData(114, false)] // first rows of find scenes: the row before ends another scene with a jump
    [InlineData(132, false)]
    [InlineData(143, false)]
    [InlineData(154, false)]
    [InlineData(165, false)]
    [InlineData(189, false)]
    [InlineData(242, false)]
    [InlineData(250, false)]
    [InlineData(257, false)]
    [InlineData(266, false)]
    [InlineData(272, false)]
    [InlineData(311, false)]
    public void Back_is_offered_only_where_the_story_came_from_the_row_before(int row, bool offered)
    {
        _host.OpenShippedStory(row);
        _host.Run(0.2);

        Assert.Equal(offered, _host.IsShown("BackBTN"));
        if (offered)
        {
            _host.Finger.Press("BackBTN");
            Assert.Equal(row - 1, Select.I);
        }
    }

    // The earlier line was read already: going back shows it whole at once, and the next line goes on being typed.
    [Fact]
    public void Back_shows_the_earlier_line_whole_and_the_line_after_it_is_revealed_again()
    {
        _host.OpenShippedStory(6);
        _host.Run(0.2);
        _host.Finger.Press("BackBTN");
        _host.Run(0.05);

        var story = _host.Runtime.Scenes.FindObjectOfType<Game.Story.KiMain>()!;
        Assert.Equal(5, Select.I);
        Assert.False(story.Reveal?.Enabled ?? false);
        _host.Run(0.15);
        Assert.True(_host.IsShown("NextObj"));

        _host.Finger.Press(story.ShownTextBox()!.Value.Tap);
        _host.Run(0.05);
        Assert.Equal(6, Select.I);
        Assert.True(_host.Runtime.Scenes.FindObjectOfType<Game.Story.KiMain>()!.Reveal?.Enabled);
    }
}
