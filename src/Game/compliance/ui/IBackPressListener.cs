/*
 * Lets whoever opens a dialog decide what going back does.
 */
namespace Game.Compliance.Ui;

public interface IBackPressListener
{
    void onBack();
}
