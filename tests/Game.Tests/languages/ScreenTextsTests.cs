using Engine.UI;
using Game.Languages;
using Game.Tests.Support;

namespace Game.Tests.Languages;

/// <summary>The English screens' table covers every screen: opened in English, no screen shows a Chinese text of its own.</summary>
public sealed class ScreenTextsTests : IDisposable
{
    // The language setting's caption names it in both, so a player who reads only one finds it.
    private const string _namedInBoth = "LanguageCaption";

    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    public static TheoryData<string> Screens => [SceneNames.SelectGame, SceneNames.KiTitle, SceneNames.Setting, SceneNames.KiMain, SceneNames.Item];

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_text_a_screen_shows_of_its_own_is_in_English(string scene)
    {
        _host.WriteShippedAssets("book1");
        _host.WriteShippedAssets("languages/en");
        Game.Frontend.Select.I = 3;
        Translations.Current.Choose(Language.English);
        _host.Load(scene);
        _host.Step();

        var chinese = _host.Runtime.Scenes.ActiveScene.Objects
            .Select(o => o.GetComponent<Text>())
            .Where(t => t is not null && ShownText.InChinese(t.Value) && t.Name != _namedInBoth)
            .Select(t => $"{t!.Name}: {t.Value}");

        Assert.Equal(string.Empty, string.Join("\n", chinese));
    }
}
