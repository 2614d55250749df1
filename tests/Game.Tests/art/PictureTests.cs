/*
 * Checks that the pictures used by five real scenes exist as files, can be drawn and match what
 * the drawing tool produces. One GameHost is shared within a test: Open switches it to a scene,
 * PicturesOf walks the components there, and SpritesOf picks the sprites out of each. Renders then
 * rasterizes the file behind a sprite. The last two tests need no scene and compare the SVG text
 * on disk.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Frontend;
using Game.Scenes;
using Game.Story;
using Game.Tests.Support;

namespace Game.Tests.Art;

/// <summary>The pictures the real scene layouts name, against the files the repository ships.</summary>
public sealed class PictureTests : IDisposable
{
    /// <summary>
    /// KiMain stands last because the backdrop test looks up the stage objects after its loop, in
    /// whichever scene was opened last.
    /// </summary>
    private static readonly string[] _scenes = [SceneNames.SelectGame, SceneNames.KiTitle, SceneNames.Setting, SceneNames.Item, SceneNames.KiMain];

    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Every_picture_the_layouts_name_is_shipped_and_renders_to_a_visible_image()
    {
        var named = _scenes.SelectMany(PicturesOf).Distinct().ToArray();

        using var rasterizer = new SpriteRasterizer();
        // The paths of all failing sprites are gathered first, so one run reports each of them.
        var broken = named.Where(sprite => !Renders(rasterizer, sprite)).Select(sprite => sprite.AssetPath).ToArray();

        Assert.Empty(broken);
        // These two guard against an empty walk: if no sprites were found, nothing would be broken
        // and the check above would pass. The disabled button picture also proves that looks not
        // on show are collected.
        Assert.Contains(Game.Scenes.Art.Room("Living"), named);
        Assert.Contains(Game.Scenes.Art.ChoiceButton.Disabled, named);
    }

    [Fact]
    public void Every_room_character_and_backdrop_shows_its_drawing_and_every_visible_button_is_drawn()
    {
        var undrawn = new List<string>();
        foreach (var scene in _scenes)
        {
            Open(scene);
            // Buttons whose image has zero alpha are left out, since an invisible touch area needs
            // no drawing.
            undrawn.AddRange(
                from gameObject in _host.Runtime.Scenes.ActiveScene.Objects
                let image = gameObject.GetComponent<Image>()
                where gameObject.GetComponent<Button>() is not null && image is { Color.A: > 0, Sprite: null }
                select $"{scene}: button {gameObject.Name}");
        }

        undrawn.AddRange(Stage.Rooms.Values.Concat(["Kiriha", "Yukimaru", "YukimaruBlanket", "Mataro", "SayuObj"]).Where(name => _host.Get<SpriteRenderer>(name).Sprite is null).Select(name => $"stage object {name}"));
        Assert.Empty(undrawn);
    }

    [Fact]
    public void The_shipped_pictures_are_what_the_drawing_tool_draws_from_the_tables_today()
    {
        // The text must match exactly, so even a change of whitespace counts as stale. The
        // existence check comes first because reading a missing file would throw.
        var stale = ArtDraw.Catalogue.Draw()
            .Where(picture => !File.Exists(Shipped(picture.Sprite)) || File.ReadAllText(Shipped(picture.Sprite)) != picture.Svg)
            .Select(picture => picture.Sprite.AssetPath)
            .ToArray();

        Assert.Empty(stale);
    }

    // The red clump is the garden's innermost, over the turned soil; from the road only the outer row shows.
    [Fact]
    public void The_garden_seen_from_the_road_shows_no_red_hydrangea()
    {
        var fromTheRoad = new[] { Game.Scenes.Art.TitleEmpty, Game.Scenes.Art.TitleWithHer, Game.Scenes.Art.Picture("BADEND2") };

        var red = fromTheRoad.Where(sprite => File.ReadAllText(Shipped(sprite)).Contains(ArtDraw.Palette.HydrangeaRed, StringComparison.OrdinalIgnoreCase));

        Assert.Empty(red.Select(sprite => sprite.AssetPath));
        // The garden room must contain the same colour text; otherwise the search above could find
        // nothing merely because the drawings write the colour differently.
        Assert.Contains(ArtDraw.Palette.HydrangeaRed, File.ReadAllText(Shipped(Game.Scenes.Art.Room("Garden"))), StringComparison.OrdinalIgnoreCase);
    }

    private static string Shipped(Sprite sprite) => Path.Combine(RepositoryAssets.Folder, sprite.AssetPath);

    // Drawn at a small size: some of it covers the image, and it is not one flat colour.
    private static bool Renders(SpriteRasterizer rasterizer, Sprite sprite)
    {
        var file = Shipped(sprite);
        if (!File.Exists(file))
        {
            return false;
        }

        var image = rasterizer.Rasterize(sprite.AssetPath, File.ReadAllBytes(file), 96, 96);
        if (image is null)
        {
            return false;
        }

        var colours = new HashSet<int>();
        var covered = 0;
        // Each pixel is four bytes with alpha last. Fully transparent pixels are skipped, so a
        // single flat colour on an empty ground still counts as one colour and fails.
        for (var i = 0; i < image.Rgba.Length; i += 4)
        {
            if (image.Rgba[i + 3] > 0)
            {
                covered++;
                colours.Add(BitConverter.ToInt32(image.Rgba, i));
            }
        }

        return covered > 0 && colours.Count > 1;
    }

    /// <summary>
    /// The scene opens only when enumeration starts. SelectMany finishes one scene before starting
    /// the next, which keeps the shared host on the right scene; enumerating two of these side by
    /// side would mix them.
    /// </summary>
    private IEnumerable<Sprite> PicturesOf(string scene)
    {
        Open(scene);
        foreach (var component in _host.Runtime.Scenes.ActiveScene.Objects.SelectMany(gameObject => gameObject.Components))
        {
            foreach (var sprite in SpritesOf(component))
            {
                yield return sprite;
            }
        }
    }

    /// <summary>
    /// Looks, animators and poses hold pictures that are not on screen at the moment, so they are
    /// asked for their whole set. A renderer or image without a sprite falls through to the empty
    /// case.
    /// </summary>
    private static IEnumerable<Sprite> SpritesOf(Component component) => component switch
    {
        SpriteRenderer { Sprite: { } sprite } => [sprite],
        Image { Sprite: { } sprite } => [sprite],
        Animator animator => animator.Frames,
        ButtonLook look => [look.Art.Normal, look.Art.Pressed, look.Art.Disabled],
        PlainButtonLook look => look.Pictures,
        WalkerPose pose => [pose.Idle],
        _ => [],
    };

    private void Open(string scene)
    {
        if (scene == SceneNames.KiMain)
        {
            _host.OpenShippedStory(59);
            return;
        }

        _host.Load(scene);
    }
}
