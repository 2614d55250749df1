/*
 * Adapts an optional function to IBackPressListener; with none, back does nothing.
 */
namespace Game.Compliance.Ui;

public sealed class BackPressListener(Action? back) : IBackPressListener
{
    public void onBack() => back?.Invoke();
}
