using Game.Story;

namespace Game.Scenes;

/// <summary>
/// What the night changes in the rooms, by the state the exploration keeps (the stage, the shed's
/// item) or, where there is none, by the row shown: the art tool draws each layer over its object,
/// the game shows it when its time holds, on the room and on every backdrop of that room, and the
/// tests hold the exploration texts to it. The closet, a backdrop with no objects of the exploration,
/// has its one object here.
/// </summary>
public static class RoomLayers
{
    /// <summary>The objects of the rooms that are not explored and carry a layer.</summary>
    public static readonly IReadOnlyDictionary<string, RoomObject[]> StillRoomObjects = new Dictionary<string, RoomObject[]>(StringComparer.Ordinal)
    {
        [RoomNames.Closet] = [new(Prop.PhotoWall, -1.2f, 3.2f)],
    };

    public static readonly IReadOnlyList<RoomLayer> All =
    [
        // She went to make tea and never came back; the two cups steam for a while, then go cold.
        // The texts of the tea table are read at every stage, so they speak of the cups and not of the steam.
        new(RoomNames.Living, Prop.TeaTable, "Steam", 700, 800, new LayerShown { Until = new(6, 0) }),

        // The living room's window in the morning of the true endings, the rain stopped.
        new(RoomNames.Living, Prop.Window, "Dawn", 290, 520, new LayerShown { OnRows = (397, 445) }),

        // 雪丸's yellow umbrella stands in the stand until she is seen with it in the rain outside (160).
        new(RoomNames.Roka1, Prop.UmbrellaStand, "YellowUmbrella", 560, 850, new LayerShown { Until = new(9, 160) })
        {
            ShownBy = [(594, 2)],
        },

        // The yellow shape behind the rain of the corridor's window, the moment it passes.
        new(RoomNames.Roka1, Prop.CorridorWindow, "YellowShape", 300, 560, new LayerShown { OnRows = (160, 161) }),

        // The chain and padlock on the middle door, until the encyclopedia's key (stage 10) opens it.
        new(RoomNames.Roka1, Prop.LockedDoor, "Chain", 600, 700, new LayerShown { Until = new(10, 0) })
        {
            ShownBy = [(597, 1)],
        },

        // Her note on the wardrobe's handle ("look last"), until the wardrobe stands open a crack (301).
        new(RoomNames.KirihaRoom, Prop.Closet, "Note", 580, 660, new LayerShown { Until = new(18, 301) })
        {
            ShownBy = [(599, 1)],
            HiddenBy = [(599, 2)],
        },
        new(RoomNames.KirihaRoom, Prop.Closet, "Ajar", 400, 850, new LayerShown { From = new(18, 301) })
        {
            ShownBy = [(599, 2), (599, 3), (600, 1), (600, 2)],
            HiddenBy = [(599, 1)],
        },

        // The music box's lid stands open once it has played again by itself (110).
        new(RoomNames.KirihaRoom, Prop.MusicBoxWindow, "Open", 440, 545, new LayerShown { From = new(4, 110) }),

        // The torch in the tin toolbox, until he takes it.
        new(RoomNames.Koya, Prop.ToolShelf, "Torch", 580, 680, new LayerShown { WhileTorchOnShelf = true })
        {
            ShownBy = [(609, 1)],
            HiddenBy = [(609, 4)],
        },

        // One suitcase lies open from the moment he opens it (240).
        new(RoomNames.Koya, Prop.SuitcaseShelf, "Open", 380, 565, new LayerShown { From = new(13, 240) }),

        // The red clump's soil dug over and the tin box out, once he has dug there (184).
        new(RoomNames.Garden, Prop.RedHydrangea, "Dug", 760, 900, new LayerShown { From = new(11, 184) }),

        // The closet is dark until the torch sweeps it (314): then the photographs and the pinned page.
        new(RoomNames.Closet, Prop.PhotoWall, "Photos", 0, 1000, new LayerShown { From = new(19, 315) }),
    ];

    /// <summary>The objects a room's picture is drawn with: the exploration's table, or this one's for the closet.</summary>
    public static RoomObject[] ObjectsOf(string room) =>
        RoomObjects.ByBackground.GetValueOrDefault(room) ?? StillRoomObjects.GetValueOrDefault(room) ?? [];

    /// <summary>The object a layer is drawn over, or null where the room has no such object (a fault the tests and the art tool report).</summary>
    public static RoomObject? ObjectOf(RoomLayer layer)
    {
        foreach (var roomObject in ObjectsOf(layer.Room))
        {
            if (roomObject.Prop == layer.Object)
            {
                return roomObject;
            }
        }

        return null;
    }
}
