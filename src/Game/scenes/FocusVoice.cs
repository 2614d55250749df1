using Engine.Hosting;
using Engine.UI;
using Game.Story;

namespace Game.Scenes;

/// <summary>Reads the caption of the button the keyboard's focus comes to, while reading aloud is on.</summary>
public sealed class FocusVoice : Behaviour
{
    private readonly List<Text> _captions = [];
    private Button? _read;

    protected override void Update()
    {
        var focused = Runtime.Input.Focused;
        if (focused == _read)
        {
            return;
        }

        _read = focused;
        if (focused is not null)
        {
            _captions.Clear();
            focused.GameObject.GetComponentsInChildren(_captions);
            ReadAloud.Say(string.Join(" ", _captions.Select(text => text.Value).Where(text => text.Length > 0)));
        }
    }
}
