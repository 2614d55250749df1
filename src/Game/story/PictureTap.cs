using Engine.Hosting;
using Engine.UI;

namespace Game.Story;

/// <summary>
/// The tap area of a full-screen picture that waits for the player: the whole screen, shown by the
/// presenter on such a row. A press in its first <see cref="GuardSeconds"/> does nothing, so the
/// second click of a hurried double click on the row before does not pass the picture unseen.
/// </summary>
public sealed class PictureTap : Behaviour
{
    public const float GuardSeconds = 0.8f;

    private Button _button = null!;
    private float _shownFor;

    protected override void Awake() => _button = GetComponent<Button>()!;

    protected override void OnEnable()
    {
        _shownFor = 0;
        _button.Interactable = false;
    }

    protected override void Update()
    {
        _shownFor += Runtime.Time.UnscaledDeltaTime;
        _button.Interactable = _shownFor >= GuardSeconds;
    }
}
