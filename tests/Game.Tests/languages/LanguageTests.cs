/*
 * Plays the game with small translation tables written by each test, then switches
 * Translations.Current and reads the texts on screen. WriteEnglish comes before the language is
 * chosen, and a step follows the choice so that the screen is redrawn before it is read. Row
 * numbers in the tables refer to the story rows set up in the constructor or in the test itself.
 */
using System.Globalization;
using System.Text;
using Engine.Logging;
using Game.Frontend;
using Game.Languages;
using Game.Story;
using Game.Tests.Support;

namespace Game.Tests.Languages;

/// <summary>The game read in a translation: the same story state shown in either language, the answers still matched by their Chinese, the setting, and a damaged table.</summary>
public sealed class LanguageTests : IDisposable
{
    /// <summary>
    /// The header that each story table here starts with. Lines added after it name a row, a
    /// column, the Chinese text and its translation.
    /// </summary>
    private const string _stories = "Row,Column,Source,Text\n";
    private readonly GameHost _host = new();
    private readonly ScriptFixture _table = Story.StoryFixture.WithFixedRows();

    public LanguageTests()
    {
        _table[3] = new Param { MainText = "雨还在下。", Else1 = RowPresenter.BottomBox, Serif = RowPresenter.Kiriha };
        _table[4] = new Param { MainText = "怎么办？", Sentaku1 = "逃走", Sentaku2 = "等待", Sentaku3 = KiBTN.EmbraceCaption };
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_row_shows_in_the_new_language_on_the_next_frame_and_back()
    {
        // The story text and the speaker's name come from different tables, so both are given and
        // both are checked.
        WriteEnglish(_stories + "3,MainText,雨还在下。,It is still raining.\n", "Source,Text\n桐羽,Kiriha\n");
        _host.OpenStory(_table, 3);
        Assert.Equal(("雨还在下。", "桐羽"), (_host.TextOf("MainText"), _host.TextOf("KirihaSerifName")));

        Translations.Current.Choose(Language.English);
        _host.Step();

        Assert.Equal(("It is still raining.", "Kiriha"), (_host.TextOf("MainText"), _host.TextOf("KirihaSerifName")));
        // Changing the language redraws the row but must not move the story on.
        Assert.Equal(3, Select.I);

        Translations.Current.Choose(Language.Chinese);
        _host.Step();

        Assert.Equal("雨还在下。", _host.TextOf("MainText"));
    }

    // The centred box sits at the size of its text: a longer translation takes more lines, and the box grows with them.
    [Fact]
    public void The_centred_box_fits_the_text_of_the_new_language()
    {
        _table[5] = new Param { MainText = "雨。", Else1 = RowPresenter.CenterBox };
        // The translation contains commas, so it is quoted to remain a single CSV field.
        WriteEnglish(_stories + "5,MainText,雨。,\"Rain. Rain on the roof, rain on the windows, rain in the gutters and on the stones of the yard, and under the rain, very faintly, another sound.\"\n");
        _host.OpenStory(_table, 5);
        var box = _host.Get<Engine.UI.UiRect>("CenterTextObj");
        // Keeps the height as a number, since the same box is measured again after the switch.
        var chinese = box.Size.Y;

        Translations.Current.Choose(Language.English);
        _host.Step();

        Assert.True(box.Size.Y > chinese, $"the box stayed {box.Size.Y} high for {_host.Get<Engine.UI.WrappedText>("CenterText").LineCount} lines");
    }

    // The third answer's jump is keyed to its Chinese caption, whatever the button says.
    [Fact]
    public void An_answer_shown_in_English_still_moves_the_story_by_its_Chinese_caption()
    {
        WriteEnglish(_stories + $"4,Sentaku3,{KiBTN.EmbraceCaption},Hold Kiriha close\n4,MainText,怎么办？,What now?\n");
        _host.OpenStory(_table, 4);
        Translations.Current.Choose(Language.English);
        _host.Step();
        // Sentaku1 has no line in the table, so it stays in Chinese beside the translated texts.
        Assert.Equal(("What now?", "逃走", "Hold Kiriha close"), (_host.TextOf("SentakuText"), _host.TextOf("SentakuTxt31"), _host.TextOf("SentakuTxt33")));

        _host.Finger.Press("SentakuBTN33");
        _host.Settle();

        // The jump is 32 rows from row 4, so the story stands at 36. Matching on the English
        // caption shown would miss it.
        Assert.Equal(4 + 32, Select.I);
    }

    [Fact]
    public void The_setting_switches_the_screen_at_once_and_is_kept_across_runs()
    {
        WriteEnglish(_stories, "Source,Text\n文字速度,Text speed\n标准,Normal\n");
        _host.WriteTable(_table);
        _host.Load(SceneNames.Setting);
        Assert.Equal(("文字速度", "标准", "中文"), SettingTexts());

        _host.Finger.Press("LanguageUp");

        Assert.Equal(("Text speed", "Normal", "English"), SettingTexts());
        // The language is read again after a restart, so it has to come from what was stored
        // rather than from the running game.
        _host.Restart();
        Assert.Equal(Language.English, Translations.Current.Language);
    }

    [Fact]
    public void A_damaged_translation_is_named_once_in_the_log_and_the_game_plays_in_Chinese()
    {
        WriteEnglish(_stories + "3,MainText,雨还在下。,It is still raining.\nthree,MainText,x,y\n");
        _host.OpenStory(_table, 3);

        // English is chosen twice with Chinese in between, so an error logged at each choice would
        // appear twice and fail the single match.
        Translations.Current.Choose(Language.English);
        Translations.Current.Choose(Language.Chinese);
        Translations.Current.Choose(Language.English);
        _host.Step();

        var error = Assert.Single(_host.Log, e => e.Level == LogLevel.Error && e.Message.StartsWith("[Translations]", StringComparison.Ordinal));
        Assert.Contains("languages/en/story.csv, line 3, column Row", error.Message, StringComparison.Ordinal);
        Assert.Equal("雨还在下。", _host.TextOf("MainText"));
    }

    /// <summary>
    /// Any region or script of zh counts as Chinese and other languages get English. The empty name
    /// is the invariant culture, which has no language of its own and also gets English.
    /// </summary>
    [Theory]
    [InlineData("zh-CN", "zh")]
    [InlineData("zh-TW", "zh")]
    [InlineData("zh-Hans-SG", "zh")]
    [InlineData("zh", "zh")]
    [InlineData("en-US", "en")]
    [InlineData("ja-JP", "en")]
    [InlineData("fr-FR", "en")]
    [InlineData("", "en")]
    public void A_first_start_reads_Chinese_only_in_a_Chinese_locale(string locale, string language) =>
        Assert.Equal(language, LocaleChoice.For(CultureInfo.GetCultureInfo(locale)).Code);

    private (string, string, string) SettingTexts()
    {
        // Steps first, so the captions are read after a change of language has reached the screen.
        _host.Step();
        return (_host.TextOf("TextSpeedCaption"), _host.TextOf("TextSpeedValue"), _host.TextOf("LanguageValue"));
    }

    /// <summary>
    /// Writes both files even when a test cares for one: without a second argument the screens'
    /// table holds its header and no entries.
    /// </summary>
    private void WriteEnglish(string story, string screens = "Source,Text\n")
    {
        _host.WriteAsset(TranslationTable.StoryFile(Language.English), Encoding.UTF8.GetBytes(story));
        _host.WriteAsset(TranslationTable.ScreensFile(Language.English), Encoding.UTF8.GetBytes(screens));
    }
}
