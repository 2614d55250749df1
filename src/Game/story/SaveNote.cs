using Engine.Hosting;
using Engine.UI;

namespace Game.Story;

/// <summary>A line that says what a quick save or load did, shown for a few seconds: a key press alone would show nothing.</summary>
public sealed class SaveNote : Behaviour
{
    public const float ShownSeconds = 2.5f;

    public Text Text = null!;

    private float _shownFor;

    public void Show(string line)
    {
        Text.Value = line;
        _shownFor = 0;
        Text.GameObject.SetActive(true);
    }

    protected override void Update()
    {
        if (!Text.GameObject.ActiveSelf)
        {
            return;
        }

        _shownFor += Runtime.Time.UnscaledDeltaTime;
        if (_shownFor >= ShownSeconds)
        {
            Text.GameObject.SetActive(false);
        }
    }
}
