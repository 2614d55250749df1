/*
 * Opens one text row, hides the interface in one of three ways, and brings it back with a key, a
 * click or a right click. Do turns the words in the test data into input, so hiding and restoring
 * share one path. The row and the load count show that the restoring press was not also taken as a
 * page turn.
 */
using System.Numerics;
using Engine.Input;
using Game.Frontend;
using Game.Story;
using Game.Tests.Support;

namespace Game.Tests.Story;

/// <summary>Hiding the story's interface to look at the picture, and bringing it back.</summary>
public sealed class HideInterfaceTests : IDisposable
{
    private readonly GameHost _host = new();
    private readonly ScriptFixture _table = StoryFixture.WithFixedRows();

    public void Dispose() => _host.Dispose();

    private InputSystem Input => _host.Runtime.Input;

    // The press that brings it back does nothing else: the page stays.
    [Theory]
    [InlineData("H", "Space")]
    [InlineData("H", "a click on the text box")]
    [InlineData("the button", "a right click")]
    [InlineData("a right click", "a right click")]
    [InlineData("a right click", "H")]
    public void It_hides_and_any_input_brings_it_back(string hide, string back)
    {
        _table[10] = new Param { Else1 = "下文章", MainText = "她站在窗边。" };
        _host.OpenStory(_table, 10);
        _host.Run(1);
        // Taken while the text box is still shown, as the place is needed again once it is hidden.
        var place = Finger.PlaceOf(_host.Find("MainTextTap"));

        Do(hide, place);
        Assert.False(_host.IsShown("MainTextObj"));
        Assert.False(_host.IsShown("MenuBTN"));
        // A second passes with no input, to show that the interface does not come back by itself.
        _host.Run(1);
        Assert.False(_host.IsShown("MainTextObj"));

        Do(back, place);
        Assert.True(_host.IsShown("MainTextObj"));
        Assert.True(_host.IsShown("MenuBTN"));
        Assert.Equal(10, Select.I);
        Assert.Equal(1, _host.Loads);
    }

    private void Do(string what, Vector2 place)
    {
        switch (what)
        {
            case "H":
                _host.Key(Key.H);
                break;
            case "Space":
                _host.Key(Key.Space);
                break;
            case "the button":
                _host.Finger.Press("HideBTN");
                break;
            case "a click on the text box":
                _host.Finger.PressAt(place);
                break;
            case "a right click":
                // The right click goes straight to the input system, so a step follows to let the
                // game act on it.
                Input.SecondaryDown(place);
                _host.Step();
                break;
        }
    }
}
