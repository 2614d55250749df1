/*
 * Checks the vertices that text elements produce, and the font atlas they draw from. AddText puts
 * a text at (100, 100), GetMesh lays it out, and Left, Top, Width and Height read a letter's box
 * back from the vertices. These helpers rest on one rule, which the first test checks: six
 * vertices per character in the order of the source, blanks and line breaks included, so letter i
 * starts at index 6 * i.
 */
using Engine.Rendering;
using Engine.Text;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class TextMeshTests : IDisposable
{
    private readonly UiFixture _ui = new();

    [Theory]
    [InlineData("雨の夜、灯りが消えた。")]
    [InlineData("Hello, 世界")]
    [InlineData("一行目\n二行目")]
    [InlineData("")]
    public void A_text_of_n_characters_has_six_n_vertices_with_visible_letters_drawn(string value)
    {
        var text = AddText(value, 400);

        var mesh = text.GetMesh();

        Assert.Equal(6 * value.Length, mesh.Count);
        for (var i = 0; i < value.Length; i++)
        {
            var area = Width(mesh, i) * Height(mesh, i);
            // Whitespace keeps its six vertices but covers no area; leaving them out would shift
            // the index of every letter after it.
            Assert.Equal(!char.IsWhiteSpace(value[i]), area > 0);
        }
    }

    [Fact]
    public void Letters_run_left_to_right_and_lines_top_to_bottom_in_reading_order()
    {
        // The rect is 144 wide, room for four letters of 32 but not for a fifth, so the second
        // line starts at index 4.
        var text = AddText("一二三四五六", 4.5f * 32);

        var mesh = text.GetMesh();

        Assert.Equal([0, 4], text.LineStarts);
        Assert.True(Left(mesh, 1) > Left(mesh, 0) && Left(mesh, 3) > Left(mesh, 2));
        Assert.True(Top(mesh, 4) > Top(mesh, 3) + 20, "the fifth letter starts the second line");
        Assert.True(Left(mesh, 4) < Left(mesh, 3));
        Assert.All(Enumerable.Range(0, 6), i => Assert.True(Left(mesh, i) >= 100 && Left(mesh, i) + Width(mesh, i) <= 100 + (4.5f * 32)));
    }

    [Theory]
    [InlineData(TextAlign.UpperLeft, 0, 0)]
    [InlineData(TextAlign.UpperCenter, 1, 0)]
    [InlineData(TextAlign.MiddleCenter, 1, 1)]
    [InlineData(TextAlign.LowerCenter, 1, 2)]
    [InlineData(TextAlign.LowerRight, 2, 2)]
    public void Alignment_places_the_block_in_the_rect(TextAlign alignment, int column, int row)
    {
        var text = AddText("灯", 300, 300);
        text.Alignment = alignment;

        var mesh = text.GetMesh();

        // The letter's centre falls in the third of the rect that the alignment names.
        var centreX = Left(mesh, 0) + (Width(mesh, 0) / 2) - 100;
        var centreY = Top(mesh, 0) + (Height(mesh, 0) / 2) - 100;
        // With the rect's corner at 100 taken off, the centre lies between 0 and 300, and dividing
        // by 100 gives the third it falls in: a letter centred near 150 is in column 1.
        Assert.Equal(column, (int)(centreX / 100));
        Assert.Equal(row, (int)(centreY / 100));
    }

    [Fact]
    public void Line_spacing_scales_the_distance_between_lines()
    {
        var text = AddText("灯\n灯", 300);
        // Letter 1 is the line break, so the second lamp is letter 2. Both lines hold the same
        // character, so the difference of their tops is exactly the distance between the lines.
        var single = Top(text.GetMesh(), 2) - Top(text.GetMesh(), 0);

        text.LineSpacing = 2f;
        var mesh = text.GetMesh();

        Assert.Equal(2 * single, Top(mesh, 2) - Top(mesh, 0), 0.01f);
    }

    [Fact]
    public void Wrapped_text_keeps_its_source_and_inserts_breaks_only_in_layout()
    {
        var go = _ui.Create("Label", 0, 0, 3.5f * 32, 200);
        var label = go.AddComponent<WrappedText>();
        label.SourceText = "「今日は、ちょっと」";

        var mesh = label.GetMesh();

        Assert.Equal("「今日は、ちょっと」", label.SourceText);
        // Counted against the source: the breaks put in by the layout get no vertices, so effects
        // that go by letter still match the source text.
        Assert.Equal(6 * label.SourceText.Length, mesh.Count);
        var lines = label.WrappedValue.Split('\n');
        // The rect is 112 wide, about three letters, so ten characters need more than two lines,
        // which gives the checks below several edges to look at.
        Assert.True(lines.Length > 2);
        Assert.All(lines.Skip(1), line => Assert.True(LineBreakRules.CanStartLine(line[0]), line));
        Assert.All(lines.SkipLast(1), line => Assert.True(LineBreakRules.CanEndLine(line[^1]), line));
    }

    [Fact]
    public void The_mesh_is_rebuilt_only_when_something_changed()
    {
        var text = AddText("同じ", 300);
        var rebuilds = text.GameObject.AddComponent<RebuildCounter>();
        var first = text.GetMesh()[0];
        // Later counts are compared with this one, so the test doesn't depend on how many rebuilds
        // the first layout takes.
        var afterFirst = rebuilds.Count;

        text.GetMesh();
        text.GetMesh();
        Assert.Equal(afterFirst, rebuilds.Count);
        text.Color = new Engine.Rendering.Color(1, 0, 0);

        Assert.Equal(255, first.G);
        // Green falls from 255 to 0 only if the new colour reached the vertices, and the count
        // below shows that it took a single rebuild.
        Assert.Equal(0, text.GetMesh()[0].G);
        Assert.Equal(afterFirst + 1, rebuilds.Count);
    }

    [Fact]
    public void Moving_a_parent_rect_moves_the_mesh_of_the_text_below_it()
    {
        var panel = _ui.Create("Panel", 0, 0, 400, 200);
        var text = _ui.Create("Label", 10, 10, 300, 100, panel).AddComponent<Engine.UI.Text>();
        text.Value = "影";
        var before = Left(text.GetMesh(), 0);

        // Nothing on the text itself changes, so its mesh has to notice the move of the rect above
        // it.
        panel.GetComponent<UiRect>()!.Position = new System.Numerics.Vector2(50, 0);

        Assert.Equal(before + 50, Left(text.GetMesh(), 0), 0.01f);
    }

    [Fact]
    public void A_character_the_font_lacks_draws_nothing_and_is_logged_once()
    {
        // U+E000 is a private use character. It stands here twice, so the single log line below
        // shows that a repeat is not logged again.
        var text = AddText("a\uE000b\uE000", 300);

        var mesh = text.GetMesh();

        Assert.Equal(24, mesh.Count);
        Assert.Equal(0, Width(mesh, 1));
        Assert.True(Width(mesh, 2) > 0);
        Assert.Single(_ui.Lines, line => line.Contains("U+E000", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_font_file_text_is_laid_out_as_boxes_and_the_file_is_named_in_the_log()
    {
        // The new Guid names a folder that does not exist, so no font file can be found in it.
        using var bare = new UiFixture(Path.Combine(Path.GetTempPath(), "no-assets-" + Guid.NewGuid().ToString("N")));
        var text = bare.Create("T", 0, 0, 300, 100).AddComponent<Engine.UI.Text>();
        text.Value = "箱 box";

        var mesh = text.GetMesh();

        // Five characters, the space included, at six vertices each.
        Assert.Equal(30, mesh.Count);
        Assert.True(Width(mesh, 0) > 0 && Width(mesh, 2) > 0);
        Assert.Contains(bare.Lines, line => line.Contains(UiFixture.FontAsset, StringComparison.Ordinal));
    }

    [Fact]
    public void New_characters_are_baked_into_the_atlas_as_they_appear()
    {
        var text = AddText("灯", 300);
        text.GetMesh();
        var atlas = text.Atlas;
        var before = atlas.Version;

        text.Value = "灯籠";
        text.GetMesh();
        text.Value = "灯籠灯";
        // Read before the third value is laid out. The second value brought one new character and
        // raised the version by one; the third only repeats known ones, so the version must stay
        // as it is.
        var afterSecond = atlas.Version;
        text.GetMesh();

        Assert.Equal(before + 1, afterSecond);
        Assert.Equal(afterSecond, atlas.Version);
        // Some strongly covered pixels show that letters were really drawn into the atlas, not
        // just given room.
        Assert.Contains(atlas.Pixels.ToArray(), b => b > 200);
    }

    [Fact]
    public void A_text_in_a_face_of_its_own_draws_from_that_face_and_a_missing_face_falls_back_to_the_font_with_one_line_in_the_log()
    {
        var plain = AddText("雨", 300);
        var diary = AddText("雨", 300);
        diary.Face = "fonts/LXGWWenKai-Regular.ttf";
        // Two texts ask for the same missing face, so the one log line expected below proves that
        // the failure is reported per face and not per text.
        var lost = new[] { AddText("雨", 300), AddText("夜", 300) };
        Array.ForEach(lost, text => text.Face = "fonts/Missing.ttf");

        Assert.NotSame(plain.Atlas, diary.Atlas);
        // The same character has a box of another height, so the letters really come from the
        // other face.
        Assert.NotEqual(Height(plain.GetMesh(), 0), Height(diary.GetMesh(), 0));
        Assert.All(lost, text => Assert.Same(plain.Atlas, text.Atlas));
        Assert.All(lost, text => Assert.True(Width(text.GetMesh(), 0) > 0));
        Assert.Single(_ui.Lines, line => line.Contains("fonts/Missing.ttf", StringComparison.Ordinal));
    }

    public void Dispose() => _ui.Dispose();

    private Engine.UI.Text AddText(string value, float width, float height = 200)
    {
        // The tests that check positions take this corner of 100 into account, so it can't be
        // moved without changing them.
        var text = _ui.Create("Text", 100, 100, width, height).AddComponent<Engine.UI.Text>();
        text.Value = value;
        return text;
    }

    /// <summary>
    /// The first of a letter's six vertices is its top left corner.
    /// </summary>
    private static float Left(IReadOnlyList<UiVertex> mesh, int letter) => mesh[letter * 6].Position.X;

    private static float Top(IReadOnlyList<UiVertex> mesh, int letter) => mesh[letter * 6].Position.Y;

    /// <summary>
    /// The sixth vertex lies on the right edge, and the second, used for the height, on the bottom
    /// edge. A change in the order of the corners would break both.
    /// </summary>
    private static float Width(IReadOnlyList<UiVertex> mesh, int letter) => mesh[(letter * 6) + 5].Position.X - mesh[letter * 6].Position.X;

    private static float Height(IReadOnlyList<UiVertex> mesh, int letter) => mesh[(letter * 6) + 1].Position.Y - mesh[letter * 6].Position.Y;

    // Mesh effects run once per rebuild, so counting their calls counts rebuilds.
    private sealed class RebuildCounter : MeshEffect
    {
        public int Count { get; private set; }

        public override void ModifyMesh(List<UiVertex> vertices) => Count++;
    }
}
