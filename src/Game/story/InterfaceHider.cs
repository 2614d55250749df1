using Engine.Core;
using Engine.Hosting;

namespace Game.Story;

/// <summary>
/// Hides the story's interface to look at the picture (H, its button or a right click); any input
/// brings it back. Hidden, the interface takes no input, so the press that brings it back does
/// nothing else.
/// </summary>
public sealed class InterfaceHider : Behaviour
{
    public GameObject Ui = null!;

    public void Hide() => Ui.SetActive(false);

    protected override void Update()
    {
        var input = Runtime.Input;
        if (!input.Frame.PlayerPressed)
        {
            return;
        }

        if (!Ui.ActiveSelf)
        {
            Ui.SetActive(true);
        }
        else if (input.Frame.SecondaryClicked && !GameRun.Current.Story.HistoryOpen)
        {
            Hide();
        }
    }
}
