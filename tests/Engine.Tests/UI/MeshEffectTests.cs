/*
 * Checks the effects that change a text's mesh letter by letter: LetterLimiter cuts it after a
 * number of letters, and LetterAlpha sets the alpha of one. Each test adds effects to a shared
 * text object, then calls GetMesh and examines the vertices. Letter n owns the six vertices from
 * 6n on.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class MeshEffectTests : IDisposable
{
    /// <summary>
    /// Thirteen characters, which is where the 13 in the limiter cases comes from.
    /// </summary>
    private const string _line = "夜の廊下で、誰かが呼んだ。";
    private readonly UiFixture _ui = new();
    private readonly Engine.UI.Text _text;

    public MeshEffectTests()
    {
        _text = _ui.Create("Serif", 20, 20, 600, 300).AddComponent<Engine.UI.Text>();
        _text.Value = _line;
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(5, 5)]
    [InlineData(13, 13)]
    [InlineData(99, 13)]
    [InlineData(-1, 13)]
    public void The_limiter_keeps_the_first_letters(int count, int expectedLetters)
    {
        // Copied before the effect is added, so a later rebuild cannot alter it. Counts past the
        // end, and -1, keep the whole text.
        var whole = _text.GetMesh().ToArray();
        _text.GameObject.AddComponent<LetterLimiter>().Count = count;

        var mesh = _text.GetMesh();

        Assert.Equal(expectedLetters * 6, mesh.Count);
        Assert.Equal(whole.Take(mesh.Count), mesh);
    }

    [Fact]
    public void The_fader_sets_one_letters_alpha_and_composes_with_the_limiter()
    {
        var limiter = _text.GameObject.AddComponent<LetterLimiter>();
        var fader = _text.GameObject.AddComponent<LetterAlpha>();
        limiter.Count = 4;
        fader.Set(3, 100);

        var mesh = _text.GetMesh();

        // Four letters give 24 vertices, and letter 3 owns the last six, from 18 on.
        Assert.Equal(24, mesh.Count);
        Assert.All(mesh.Take(18), v => Assert.Equal(255, v.A));
        Assert.All(mesh.Skip(18), v => Assert.Equal(100, v.A));
    }

    [Fact]
    public void Disabling_both_effects_draws_the_whole_text_again()
    {
        var limiter = _text.GameObject.AddComponent<LetterLimiter>();
        var fader = _text.GameObject.AddComponent<LetterAlpha>();
        limiter.Count = 2;
        fader.Set(1, 0);
        Assert.Equal(12, _text.GetMesh().Count);

        limiter.Enabled = false;
        fader.Enabled = false;

        var mesh = _text.GetMesh();
        Assert.Equal(_line.Length * 6, mesh.Count);
        Assert.All(mesh, v => Assert.Equal(255, v.A));
    }

    [Fact]
    public void A_letter_index_counts_spaces_so_it_matches_the_string_index()
    {
        // The space is letter 1 and has its own six vertices, so b is letter 2, at vertices 12 to
        // 17.
        _text.Value = "a b";
        _text.GameObject.AddComponent<LetterLimiter>().Count = 3;
        _text.GameObject.AddComponent<LetterAlpha>().Set(2, 7);

        var mesh = _text.GetMesh();

        Assert.Equal(18, mesh.Count);
        Assert.All(mesh.Skip(12), v => Assert.Equal(7, v.A));
        Assert.True(mesh[17].Position.X > mesh[12].Position.X, "letter 2 is the visible 'b'");
    }

    public void Dispose() => _ui.Dispose();
}
