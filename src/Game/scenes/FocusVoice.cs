using Engine.Hosting;
using Engine.UI;
using Game.Story;

namespace Game.Scenes;

/// <summary>Reads the caption of the button the keyboard's focus comes to (or its spoken name), while reading aloud is on.</summary>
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
            ReadAloud.Say(focused.GetComponent<SpokenName>()?.Words() ?? Captions(focused));
        }
    }

    private string Captions(Button button)
    {
        _captions.Clear();
        button.GameObject.GetComponentsInChildren(_captions);
        return string.Join(" ", _captions.Select(text => text.Value).Where(text => text.Length > 0));
    }
}
