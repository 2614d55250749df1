using Engine.Core;
using Engine.Rendering;
using Game.Frontend;
using Game.Story;

namespace Game.Scenes;

/// <summary>Shows a room's layer while its time holds: the stage and the shed's item can change while the room is shown.</summary>
public sealed class LayerSwitch : Component
{
    public RoomLayer Layer = null!;

    private SpriteRenderer _renderer = null!;

    protected override void Awake() => _renderer = GetComponent<SpriteRenderer>()!;

    protected override void OnEnable() => Switch();

    protected override void Update() => Switch();

    private void Switch() =>
        _renderer.Enabled = Layer.When.Holds(StoryProgress.GetInt(StoryProgress.DiaryInt), StoryProgress.GetBool(StoryProgress.Kaityu), Select.I);
}
