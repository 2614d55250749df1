using Engine.Core;
using Engine.UI;

namespace Game.Story;

/// <summary>
/// In a room, while the exploration panel shows a text, Space, Enter and a click anywhere that
/// reaches no other control (the panel itself too) press the panel's visible control, as ▼ does;
/// after the last page, where ▼ is gone, the same press hides the panel until the walker leaves
/// the spot. It lies under the walking buttons, so a click on them still walks.
/// </summary>
public sealed class PanelTap : Component
{
    public KiMain KiMain = null!;
    public KiBTN KiBtn = null!;

    // Shown only with the walking controls; what a press does is decided when it lands, as the panel may have come up in the frame before.
    protected override void Awake() => GetComponent<Button>()!.Clicked += Press;

    private bool PanelShown => KiMain.TextObj.ActiveSelf && !KiMain.TansakuGo.ActiveSelf;

    private void Press()
    {
        if (!PanelShown)
        {
            return;
        }

        if (KiMain.PageObj.ActiveSelf)
        {
            KiBtn.PageNext();
        }
        else
        {
            KiMain.DismissPanel();
        }
    }
}
