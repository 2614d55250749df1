using Engine.Core;
using Engine.UI;

namespace Game.Languages;

/// <summary>
/// Keeps a label in the run's language: it holds how the label's text is found (a cell of the
/// script, a screen's text) and finds it again when the language changes, in the same frame's late
/// step.
/// </summary>
public sealed class ShownText : Component
{
    private Text _text = null!;
    private Func<Translations, string>? _find;
    private int _generation = -1;

    /// <summary>What follows the label's text once it is shown again (a box that sits at the size of its text fits itself).</summary>
    public Action? Then { get; set; }

    /// <summary>The label's keeper, made on first use.</summary>
    public static ShownText On(Text text) =>
        text.GetComponent<ShownText>() ?? text.GameObject.AddComponent(new ShownText { _text = text });

    /// <summary>Whether a label's text is Chinese, which a screen's translation replaces.</summary>
    public static bool InChinese(string text) => !Engine.Text.LatinBreaks.Serves(text);

    /// <summary>Shows a screen's text, by its Chinese.</summary>
    public static void Screen(Text text, string source) => On(text).Show(t => t.Screen(source));

    /// <summary>Shows a cell of the script that holds <paramref name="source"/> now.</summary>
    public static void Row(Text text, int row, string column, string source) => On(text).Show(t => t.Row(row, column, source));

    /// <summary>Shows what <paramref name="find"/> finds, now and after every change of language.</summary>
    public void Show(Func<Translations, string> find)
    {
        _find = find;
        Apply(Translations.Current, find);
    }

    protected override void OnEnable() => Follow();

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        if (_find is { } find && Translations.Current is var translations && translations.Generation != _generation)
        {
            Apply(translations, find);
        }
    }

    private void Apply(Translations translations, Func<Translations, string> find)
    {
        _generation = translations.Generation;
        var shown = find(translations);
        if (_text is WrappedText wrapped)
        {
            wrapped.SourceText = shown;
        }
        else
        {
            _text.Value = shown;
        }

        Then?.Invoke();
    }
}
