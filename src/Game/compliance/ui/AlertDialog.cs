using Engine.UI;

namespace Game.Compliance.Ui;

/// <summary>A plain question over the kit's dialogs: a title, a message, a confirm and an optional cancel button.</summary>
public sealed class AlertDialog : BaseDialog
{
    private Action? _positive;
    private Action? _negative;

    public Text tv_title { get; internal set; } = null!;

    public Text tv_message { get; internal set; } = null!;

    public Button bt_confirm { get; internal set; } = null!;

    public Button bt_cancel { get; internal set; } = null!;

    /// <summary>The cancel caption is kept but not written: the cancel button keeps its own.</summary>
    public string bt2 { get; private set; } = string.Empty;

    public void setup(string title, string message, string bt1, string bt2, Action? positive, Action? negative)
    {
        (_positive, _negative, this.bt2) = (positive, negative, bt2);
        bt_cancel.GameObject.SetActive(negative is not null);
        tv_title.Value = title;
        tv_message.Value = message;
        KitUi.SetCaption(bt_confirm, bt1);
        bt_confirm.Clicked += () =>
        {
            _positive?.Invoke();
            dismiss(withAnimation: true);
        };
        bt_cancel.Clicked += () =>
        {
            _negative?.Invoke();
            dismiss(withAnimation: true);
        };
    }
}
