using Engine.Core;
using Engine.UI;

namespace Game.Languages;

/// <summary>
/// Keeps a label in the run's language: it holds how the label's text is found (a cell of the
/// script, a screen's text) and finds it again when the language changes, in the same frame's late
/// step. A translation is drawn in the language's face unless the label has a face of its own.
/// </summary>
public sealed class ShownText : Component
{
    private Text _text = null!;
    private string? _ownFace;
    private Func<Translations, Shown> _find = _ => default;
    private int _generation = -1;

    /// <summary>The label's keeper, made on first use.</summary>
    public static ShownText On(Text text) =>
        text.GetComponent<ShownText>() ?? text.GameObject.AddComponent(new ShownText { _text = text, _ownFace = text.Face });

    /// <summary>Shows a screen's text, by its Chinese.</summary>
    public static void Screen(Text text, string source) => On(text).Show(t => t.Screen(source));

    /// <summary>Shows a cell of the script that holds <paramref name="source"/> now.</summary>
    public static void Row(Text text, int row, string column, string source) => On(text).Show(t => t.Row(row, column, source));

    /// <summary>Shows what <paramref name="find"/> finds, now and after every change of language.</summary>
    public void Show(Func<Translations, Shown> find)
    {
        _find = find;
        Apply(Translations.Current);
    }

    protected override void OnEnable() => Follow();

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        var translations = Translations.Current;
        if (translations.Generation != _generation)
        {
            Apply(translations);
        }
    }

    private void Apply(Translations translations)
    {
        _generation = translations.Generation;
        var shown = _find(translations);
        var face = shown.Translated ? _ownFace ?? translations.Language.Face : _ownFace;
        if (_text.Face != face)
        {
            _text.Face = face;
        }

        if (_text is WrappedText wrapped)
        {
            wrapped.SourceText = shown.Text;
        }
        else
        {
            _text.Value = shown.Text;
        }
    }
}
