/*
 * Checks that the title's delete question blocks what lies behind it and can be cancelled without
 * losing progress. The constructor stores a progress of 7, loads the title and presses ClearOpen,
 * so each test begins with the question open. Both tests end by reading the 7 back.
 */
using Engine.Input;
using Game.Story;
using Game.Tests.Support;

namespace Game.Tests.Keyboard;

public sealed class ConfirmationTests : IDisposable
{
    private readonly GameHost _host = new();

    public ConfirmationTests()
    {
        _host.WriteTable(Story.StoryFixture.WithFixedRows());
        _host.Runtime.Progress.SetInt(StoryProgress.DiaryInt, 7);
        _host.Load(SceneNames.KiTitle);
        _host.Finger.Press("ClearOpen");
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("KiMainGo")]
    [InlineData("TitleBackNoAds")]
    public void The_delete_question_lets_no_press_through_to_the_title(string behind)
    {
        // Pressed by position, not by name, so whatever lies on top there can take the press.
        _host.Finger.PressAt(Finger.PlaceOf(_host.Find(behind)));
        _host.Run(2);

        Assert.Equal(SceneNames.KiTitle, _host.Scene);
        Assert.True(_host.IsShown("ClearQuestion"));
        Assert.Equal(7, _host.Runtime.Progress.GetInt(StoryProgress.DiaryInt));
    }

    [Fact]
    public void Esc_cancels_the_delete_question_and_keeps_the_progress()
    {
        _host.Key(Key.Escape);

        Assert.False(_host.IsShown("ClearQuestion"));
        Assert.Equal(SceneNames.KiTitle, _host.Scene);
        Assert.Equal(7, _host.Runtime.Progress.GetInt(StoryProgress.DiaryInt));
    }
}
