namespace Game.Compliance.Ui;

/// <summary>Told which button of a limit dialog was pressed.</summary>
public interface IOnLimitDialogListener
{
    void onPositiveButtonClicked();

    void onNegativeButtonClicked();
}
