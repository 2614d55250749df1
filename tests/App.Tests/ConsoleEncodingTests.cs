using System.Text;

namespace App.Tests;

/// <summary>What the game prints is UTF-8 whatever the locale's code page says.</summary>
public sealed class ConsoleEncodingTests : IDisposable
{
    private readonly AppProcess _app = new();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void Chinese_text_prints_as_UTF_8_under_a_locale_of_another_code_page()
    {
        var sheet = Path.Combine(_app.DataPath, "名字.csv");
        File.WriteAllText(sheet, "名字,MainText\n", new UTF8Encoding(false));

        var (exitCode, output) = _app.RunWith(new Dictionary<string, string?> { ["LC_ALL"] = "en_US.ISO-8859-1" }, "--check-script", sheet);

        Assert.Equal(2, exitCode);
        Assert.Contains("column 名字: the header names an unknown column", output, StringComparison.Ordinal);
    }
}
