namespace Game.Compliance.Ui;

/// <summary>A limit dialog listener made of two optional functions.</summary>
public sealed class OnLimitDialogListener(Action? positive, Action? negative) : IOnLimitDialogListener
{
    public void onPositiveButtonClicked() => positive?.Invoke();

    public void onNegativeButtonClicked() => negative?.Invoke();
}
