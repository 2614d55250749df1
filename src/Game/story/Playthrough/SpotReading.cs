using Engine.Assets;
using Engine.Physics;
using Engine.Scenes;

namespace Game.Story.Playthrough;

/// <summary>
/// Reads the house as a player can: every room row at every stage the player can be there, with and
/// without the shed's item, standing in each spot a button is offered at and pressing whatever it offers,
/// page after page, until it offers nothing more or moves the story. A text is true only if it is true
/// at every stage it is read at, and this is where those stages come from.
/// </summary>
public static class SpotReading
{
    private const int _firstTextRow = Exploration.CaptionRow + 1, _lastTextRow = 611;
    private const int _mostPresses = 12;

    // Where the walker stands in a spot that is open towards a wall: this far inside it.
    private const float _reach = 0.3f;

    // An entry at which every room shows the walker.
    private const int _entry = 1;

    public static IReadOnlyList<SpotText> ReadAll(IAssetSource assets, SceneRegistry scenes)
    {
        using var player = new Player(assets, scenes, Player.PressSeconds[0]);
        player.OpenRow(HouseMap.LivingRow);
        var fields = TextFields();
        var read = new List<SpotText>();
        foreach (var room in HouseMap.RoomRows)
        {
            foreach (var spot in Rooms.ByBackground[room.Room].Where(s => s.Kind != SpotKind.Immediate))
            {
                for (var stage = room.FromStage; stage <= room.ToStage; stage++)
                {
                    foreach (var kaityu in new[] { false, true })
                    {
                        read.AddRange(Read(player, room, spot, stage, kaityu, fields));
                    }
                }
            }
        }

        return [.. read.Distinct()];
    }

    // The text of every spare column of the exploration rows, and where it comes from (the first, where two are alike).
    private static Dictionary<string, (int Row, int Field)> TextFields()
    {
        var fields = new Dictionary<string, (int, int)>(StringComparer.Ordinal);
        for (var row = _firstTextRow; row <= _lastTextRow; row++)
        {
            for (var field = 1; field <= 4; field++)
            {
                if (Exploration.Field(row, field) is { Length: > 0 } text)
                {
                    fields.TryAdd(text, (row, field));
                }
            }
        }

        return fields;
    }

    private static IEnumerable<SpotText> Read(Player player, RoomRow room, HotSpot spot, int stage, bool kaityu, Dictionary<string, (int Row, int Field)> fields)
    {
        var progress = player.Runtime.Progress;
        progress.SetInt(StoryProgress.DiaryInt, stage);
        progress.SetBool(StoryProgress.Kaityu, kaityu);
        progress.SetBool(StoryProgress.Diary6F, true);
        KiMain.PageInt = 1;
        KiMain.Ido = _entry;
        player.OpenRow(room.Row);
        StandIn(player, spot);

        var loads = player.Loads;
        for (var press = 0; press < _mostPresses && (player.PressAndWait("TansakuGo") || player.PressAndWait("PageObj")) && player.Loads == loads; press++)
        {
            if (fields.TryGetValue(player.TextOf("Text"), out var field))
            {
                yield return new(field.Row, field.Field, room, spot.Min, spot.Max, stage, progress.GetBool(StoryProgress.Kaityu));
            }
        }
    }

    private static void StandIn(Player player, HotSpot spot)
    {
        var low = float.IsNegativeInfinity(spot.Min) ? spot.Max - (2 * _reach) : spot.Min;
        var high = float.IsPositiveInfinity(spot.Max) ? spot.Min + (2 * _reach) : spot.Max;
        var walker = player.Find("Mataro") ?? throw player.Stuck("the room shows no walker to stand in a spot with");
        walker.Transform.Position = walker.Transform.Position with { X = (low + high) / 2 };
        if (walker.GetComponent<Rigidbody2D>() is { } body)
        {
            body.Velocity = System.Numerics.Vector2.Zero;
        }

        player.Wait(8);
    }
}
