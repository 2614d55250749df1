/*
 * Checks that the changing layers of each room follow the story's progress, both in the running
 * scene and in the table that describes them. The scene tests set the progress first, then open a
 * story row and read whether the layer's renderer is enabled. The table tests compare each layer's
 * condition with the texts a player can read in that room, and make sure the layer belongs to an
 * object there.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Rendering;
using Game.Scenes;
using Game.Story;
using Game.Story.Playthrough;
using Game.Tests.Support;

namespace Game.Tests.Art;

/// <summary>The rooms change with the night: the layers of the table in the real scene, and the exploration texts against what is drawn.</summary>
public sealed class RoomLayerTests
{
    /// <summary>A layer, a row of the shipped table, the stage and the shed's item, and whether the layer shows there.</summary>
    public static TheoryData<string, int, int, bool, bool> Switches => new()
    {
        { "Steam", 59, 5, false, true }, { "Steam", 59, 6, false, false }, { "Steam", 52, 0, false, true },
        { "YellowUmbrella", 61, 8, false, true }, { "YellowUmbrella", 158, 9, false, true }, { "YellowUmbrella", 163, 9, false, false }, { "YellowUmbrella", 344, 19, true, false },
        { "YellowShape", 160, 9, false, true }, { "YellowShape", 159, 9, false, false },
        { "Chain", 61, 9, false, true }, { "Chain", 61, 10, false, false },
        { "Note", 138, 7, false, true }, { "Note", 301, 18, false, false },
        { "Ajar", 300, 18, false, false }, { "Ajar", 301, 18, false, true }, { "Ajar", 64, 18, false, true }, { "Ajar", 64, 17, false, false },
        { "Open", 109, 4, false, false }, { "Open", 110, 4, false, true }, { "Open", 64, 3, false, false },
        { "Torch", 178, 12, false, true }, { "Torch", 178, 12, true, false },
        { "Dug", 183, 11, false, false }, { "Dug", 184, 11, false, true }, { "Dug", 179, 10, false, false },
        { "Dawn", 431, 19, true, true }, { "Dawn", 59, 19, true, false },
        { "Photos", 314, 19, true, false }, { "Photos", 316, 19, true, true },
    };

    /// <summary>
    /// Cases mostly come in pairs around a switch. Chain on row 61 shows at stage 9 and is gone at
    /// stage 10, while Torch on row 178 at stage 12 differs only in the flag.
    /// </summary>
    [Theory]
    [MemberData(nameof(Switches))]
    public void Each_layer_shows_from_the_moment_the_story_changes_its_thing_on_the_room_and_its_backdrops(string layer, int row, int stage, bool kaityu, bool shown)
    {
        using var host = new GameHost();
        host.WriteShippedAssets("art/rooms");
        host.WriteShippedAssets("art/backdrops");
        // Stage and flag are written before the story opens, so the scene starts from them.
        host.Runtime.Progress.SetInt(StoryProgress.DiaryInt, stage);
        host.Runtime.Progress.SetBool(StoryProgress.Kaityu, kaityu);
        host.OpenShippedStory(row);
        host.Step();

        // Single also asserts that exactly one room or backdrop is on show; none or two would
        // throw.
        var picture = Pictures.Single(host.IsShown);
        // A layer is a child object named after its picture and itself, such as Koya.Torch. It
        // must exist even when hidden, since only its renderer's Enabled flag is compared.
        var drawn = host.Find(picture).Transform.Children.Single(child => child.GameObject.Name == $"{picture}.{layer}");
        Assert.Equal(shown, drawn.GameObject.GetComponent<SpriteRenderer>()!.Enabled);
    }

    [Fact]
    public void Taking_the_torch_takes_it_off_the_shelf_while_the_shed_is_shown()
    {
        using var host = new GameHost();
        host.Runtime.Progress.SetInt(StoryProgress.DiaryInt, 12);
        // Ido is static and outlives a host, so it is set here instead of relying on what an
        // earlier test left.
        KiMain.Ido = 1;
        host.OpenShippedStory(HouseMap.ShedRow);
        // The same renderer is read again at the end, so the layer has to switch within the open
        // scene.
        var torch = host.Get<SpriteRenderer>("Koya.Torch");
        Assert.True(torch.Enabled);

        StandAt(host, 2.5f);
        // Presses the examine button when it is offered and the page otherwise, until the flag is
        // set. The limit of four keeps a spot that never sets it from looping forever; the
        // assertion after the loop then fails.
        for (var press = 0; press < 4 && !host.Runtime.Progress.GetBool(StoryProgress.Kaityu); press++)
        {
            host.Finger.Press(host.IsShown("TansakuGo") ? "TansakuGo" : "PageObj");
            host.Step(0.1);
        }

        Assert.True(host.Runtime.Progress.GetBool(StoryProgress.Kaityu));
        Assert.False(torch.Enabled);
    }

    [Fact]
    public void Every_layer_lies_over_an_object_of_its_room_and_the_art_tool_refuses_one_that_does_not()
    {
        Assert.All(RoomLayers.All, layer => Assert.NotNull(RoomLayers.ObjectOf(layer)));

        // The copy keeps everything but its object, so the refusal can only come from the
        // birdcage. The first layer's room must therefore not contain one.
        var stray = RoomLayers.All[0] with { Object = Prop.Birdcage };
        var refused = Assert.Throws<InvalidOperationException>(() => ArtDraw.LayerPainter.Paint(stray));
        Assert.Contains("Birdcage", refused.Message, StringComparison.Ordinal);
    }

    // Every text a player can read in a room at a stage, found by standing at each spot and pressing through it (the --spot-texts listing's reading).
    [Fact]
    public void The_exploration_texts_readable_at_each_stage_agree_with_the_layers_drawn()
    {
        var readable = ReadableTexts();
        var faults = new List<string>();
        foreach (var layer in RoomLayers.All)
        {
            foreach (var ((room, stage, kaityu), texts) in readable.Where(r => r.Key.Room.Room == layer.Room))
            {
                // A shown layer conflicts with readable texts in HiddenBy, and a hidden one with
                // those in ShownBy. For example, if the torch is drawn, a text listed as saying it
                // is gone is a fault; a text in neither list is ignored.
                var shown = layer.When.Holds(stage, kaityu, room.Row);
                faults.AddRange(texts.Where(t => shown ? layer.HiddenBy.Contains(t) : layer.ShownBy.Contains(t)).Select(text =>
                    $"row {room.Row} at stage {stage}: {text.Row}.Else{text.Field} says the {layer.Object} is {(shown ? "without" : "with")} its {layer.Name}, the picture draws it {(shown ? "with" : "without")}"));
            }
        }

        Assert.Empty(faults);
    }

    private static IEnumerable<string> Pictures => Stage.Rooms.Values.Concat(Backdrops.ByWord.Values.Select(b => b.Name));

    /// <summary>
    /// Texts are grouped by room row, stage and flag, and the set drops repeats when several spots
    /// lead to the same text.
    /// </summary>
    private static Dictionary<(RoomRow Room, int Stage, bool Kaityu), HashSet<(int Row, int Field)>> ReadableTexts() =>
        SpotReading.ReadAll(new FolderAssetSource(RepositoryAssets.Folder), GameScenes.CreateRegistry())
            .GroupBy(t => (t.Room, t.Stage, t.Kaityu))
            .ToDictionary(g => g.Key, g => g.Select(t => (t.Row, t.Field)).ToHashSet());

    /// <summary>
    /// Places the walker directly and clears the velocity so that earlier movement does not carry
    /// him off the spot. The step afterwards lets the scene react to the new position.
    /// </summary>
    private static void StandAt(GameHost host, float x)
    {
        var walker = host.Find("Mataro").Transform;
        walker.Position = walker.Position with { X = x };
        host.Get<Engine.Physics.Rigidbody2D>("Mataro").Velocity = Vector2.Zero;
        host.Step(0.1);
    }
}
