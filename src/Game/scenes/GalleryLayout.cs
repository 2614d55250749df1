using Engine.Core;
using Engine.Input;
using Engine.Scenes;
using Engine.Text;
using Engine.UI;
using Game.Story;
using static Game.Scenes.LayoutKit;

namespace Game.Scenes;

/// <summary>
/// The gallery as a modal panel over the title: 关闭 (Esc) at the top, the pictures as cards in
/// five columns, the endings and the after-story below them; and the viewer that shows a picture
/// over everything.
/// </summary>
public static class GalleryLayout
{
    private const float _cardWidth = 104;
    private const float _cardHeight = 185;

    // Under the cards, the last one clear of the panel's lower frame, which its picture draws well inside the panel.
    private const float _linesTop = 876;
    private const float _linePitch = 36;

    public static GalleryScreen Build(SceneBuilder builder)
    {
        var canvas = ModalOverlay.Build(builder, "Gallery", LayoutParts.Night with { A = 0.75f });
        var panel = ModalOverlay.Panel(builder, "GalleryBox", canvas, 10, 16, 620, 1104);
        var screen = builder.Create("GalleryScreen").AddComponent(new GalleryScreen { Panel = canvas, LockedArt = Art.ChoiceButton.Disabled, PictureArt = Art.Picture });
        Label(builder, "GalleryHeading", panel, 30, 26, 300, 56, "画廊", 30, TextAlign.MiddleLeft);
        Pad(Skin(Button(builder, "GalleryClose", panel, 460, 26, 130, 56, LayoutParts.Dusk, "关闭", Key.Escape), Art.BarButton), GamepadButton.B).Clicked += screen.Close;
        var cards = new Button[GalleryScreen.Pictures.Length];
        var labels = new Text[cards.Length];
        for (var i = 0; i < cards.Length; i++)
        {
            var card = i;
            var (x, y) = (24 + (i % 5 * (_cardWidth + 10)), 96 + (i / 5 * (_cardHeight + 10)));
            // Its picture is its face, so it wears no button look over it.
            cards[i] = Button(builder, $"GalleryCard{i + 1:00}", panel, x, y, _cardWidth, _cardHeight, Engine.Rendering.Color.White, string.Empty);
            cards[i].GetComponent<Image>()!.Sprite = Art.ChoiceButton.Disabled;
            cards[i].Clicked += () => screen.Press(card);
            labels[i] = Label(builder, $"GalleryCard{i + 1:00}Label", cards[i].GameObject, 0, 0, _cardWidth, _cardHeight, string.Empty, 26, TextAlign.MiddleCenter);
        }

        screen.Cards = cards;
        screen.CardLabels = labels;
        screen.EndingLines = [.. Enumerable.Range(0, GalleryScreen.Endings.Length).Select(i => Line(builder, panel, $"GalleryEnding{i + 1}", _linesTop + (i * _linePitch)))];
        screen.AfterStoryLine = Line(builder, panel, "GalleryAfterStory", _linesTop + (GalleryScreen.Endings.Length * _linePitch));
        screen.Viewer = Viewer(builder);
        return screen;
    }

    private static Text Line(SceneBuilder builder, GameObject panel, string name, float y) =>
        Label(builder, name, panel, 40, y, 540, _linePitch, string.Empty, 24, TextAlign.MiddleLeft);

    // Over the gallery: the picture alone, which any press takes away.
    private static GalleryViewer Viewer(SceneBuilder builder)
    {
        var canvas = ModalOverlay.Build(builder, "GalleryView", Engine.Rendering.Color.Black);
        var picture = FullScreen(builder, "GalleryViewPicture", canvas, Engine.Rendering.Color.White).GetComponent<Image>()!;
        picture.Sprite = Art.Picture("CG1");
        picture.RaycastTarget = true;
        return builder.Create("GalleryViewer").AddComponent(new GalleryViewer { Canvas = canvas, Picture = picture });
    }
}
