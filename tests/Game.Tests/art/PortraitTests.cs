using Engine.Rendering;
using Engine.UI;
using Game.Story;
using Game.Tests.Support;
using static Game.Scenes.Art;

namespace Game.Tests.Art;

/// <summary>Her portrait: fifteen faces of one drawn head, each told apart at half size, shown where the script names them.</summary>
public sealed class PortraitTests : IDisposable
{
    // Half the design size, as a glance at a small window sees her.
    private const int _halfWidth = 200;
    private const int _halfHeight = 300;

    /// <summary>
    /// Static and lazy because xUnit builds a new instance for each test; the two image tests share
    /// one round of rasterising. The dictionary is filled completely before the rasteriser is
    /// disposed.
    /// </summary>
    private static readonly Lazy<Dictionary<string, SpriteImage>> _halfSize = new(() =>
    {
        using var rasterizer = new SpriteRasterizer();
        return Faces.ToDictionary(face => face, face => rasterizer.Rasterize(Face(face).AssetPath, File.ReadAllBytes(Shipped(face)), _halfWidth, _halfHeight));
    });

    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void No_two_faces_look_alike_at_half_size()
    {
        var alike = new List<string>();
        var faces = _halfSize.Value;
        foreach (var (a, i) in Faces.Select((face, i) => (face, i)))
        {
            // Starting after i compares each pair once and never a face with itself.
            foreach (var b in Faces.Skip(i + 1))
            {
                // At least one pixel in two hundred of the whole picture changes between two faces.
                if (Differing(faces[a], faces[b], 0, _halfHeight) < _halfWidth * _halfHeight / 200)
                {
                    // The limit is 200 × 300 / 200 = 300 pixels: a pair with 299 differing pixels
                    // is listed, one with 300 is not.
                    alike.Add($"{a} ~ {b}");
                }
            }
        }

        Assert.Empty(alike);
    }

    // Where her bust sinks into the night it stays opaque across her shoulders: a backdrop behind
    // it must not show through her chest.
    [Fact]
    public void Her_bust_sinks_into_the_night_opaque_down_to_its_foot()
    {
        foreach (var (face, image) in _halfSize.Value)
        {
            var top = (int)(FaceSinksFrom / FaceHeight * _halfHeight);
            var seeThrough = Enumerable.Range(top, _halfHeight - top)
                .SelectMany(y => Enumerable.Range(_halfWidth / 10, _halfWidth * 8 / 10).Select(x => image.Rgba[(((y * _halfWidth) + x) * 4) + 3]))
                .Count(alpha => alpha < 250);
            Assert.True(seeThrough == 0, $"{face}: {seeThrough} pixels of her foot let the backdrop through");
        }
    }

    [Fact]
    public void Every_face_is_the_same_head_with_only_the_face_changing()
    {
        var faces = _halfSize.Value;
        var first = faces[Faces[0]];
        var moved = new List<string>();
        foreach (var face in Faces)
        {
            var image = faces[face];
            Assert.Equal((_halfWidth, _halfHeight), (image.Width, image.Height));
            // Every fourth byte is an alpha value. Blank images would agree in both bands below,
            // so at least one pixel has to show.
            Assert.Contains(image.Rgba.Where((_, i) => i % 4 == 3), alpha => alpha > 0);

            // Above the fringe's shadow and below the chin every face is pixel for pixel the first one.
            if (Differing(first, image, 0, 75) + Differing(first, image, 190, _halfHeight) > 0)
            {
                moved.Add(face);
            }
        }

        Assert.Empty(moved);
    }

    // At the size a 540 × 960 window shows her, the white eyes are white, not a grey smudge in the shadow.
    [Theory]
    [InlineData("Siroime", 0.25, 1.0)]
    [InlineData("Magao", 0, 0.2)]
    public void The_white_eyes_are_white_at_the_windows_size(string face, double least, double most)
    {
        const double scale = 960.0 / 1136;
        var (width, height) = ((int)(400 * scale), (int)(600 * scale));
        using var rasterizer = new SpriteRasterizer();
        var image = rasterizer.Rasterize(Face(face).AssetPath, File.ReadAllBytes(Shipped(face)), width, height);

        // The boxes round her two eyes, in the portrait's 400 × 600 design.
        var (white, all) = (0, 0);
        foreach (var left in new[] { 128, 212 })
        {
            for (var y = (int)(246 * scale); y < (int)(286 * scale); y++)
            {
                for (var x = (int)(left * scale); x < (int)((left + 60) * scale); x++)
                {
                    var i = ((y * width) + x) * 4;
                    white += image.Rgba[i] > 225 && image.Rgba[i + 1] > 225 && image.Rgba[i + 2] > 215 ? 1 : 0;
                    all++;
                }
            }
        }

        Assert.InRange(white / (double)all, least, most);
    }

    [Fact]
    public void The_story_shows_the_drawn_face_that_each_rows_portrait_word_names()
    {
        var sheet = SheetReader.Read(ScriptFixture.AssetPath, File.ReadAllBytes(Path.Combine(RepositoryAssets.Folder, ScriptFixture.AssetPath)));
        // The index is taken before filtering, so it remains the row's place in the sheet, which
        // is what the host needs to open the story there. DistinctBy then gives three different
        // portrait words.
        var rows = sheet.list.Select((row, index) => (row.Kyara, Index: index))
            .Where(r => Stage.Portraits.TryGetValue(r.Kyara, out var name) && Faces.Contains(name))
            .DistinctBy(r => r.Kyara)
            .Take(3)
            .ToArray();
        Assert.Equal(3, rows.Length);

        foreach (var (word, index) in rows)
        {
            var face = Stage.Portraits[word];
            _host.OpenShippedStory(index);
            _host.RunUntil(() => _host.IsShown(face), $"row {index} showing {face}");

            Assert.Equal(Face(face), _host.Get<Image>(face).Sprite);
            // Exactly one face may be up; a second one left showing would fail here.
            Assert.Single(Faces, other => _host.IsShown(other));
        }
    }

    private static string Shipped(string face) => Path.Combine(RepositoryAssets.Folder, Face(face).AssetPath);

    /// <summary>
    /// Counts pixels from fromRow up to but not including toRow. Both images must have the same
    /// size, since one offset serves both: at width 200, row 75 starts at byte 75 × 200 × 4 =
    /// 60,000. A change in alpha alone also counts.
    /// </summary>
    private static int Differing(SpriteImage a, SpriteImage b, int fromRow, int toRow)
    {
        var differing = 0;
        for (var i = fromRow * a.Width * 4; i < toRow * a.Width * 4; i += 4)
        {
            if (BitConverter.ToInt32(a.Rgba, i) != BitConverter.ToInt32(b.Rgba, i))
            {
                differing++;
            }
        }

        return differing;
    }
}
