/*
 * Pins down the path helpers of PathUtil through tables of input and expected output.
 * NormalizeRelativePath turns a caller's path into the rooted form under which the archive index
 * stores its entries, so a changed row there also changes which files can be found. The other
 * helpers join paths, trim separators and turn file patterns into regular expressions.
 */
using Game.Framework.Assets;

namespace Game.Tests.Framework.Assets;

public sealed class PathUtilTests
{
    /// <summary>
    /// Segments resolve from left to right: in "a/b/../../c" the two ".." remove b and then a,
    /// leaving "/c". Only whole "." and ".." segments are special, so "..x" and "..." stay as
    /// names. A backslash is an ordinary character here, and one pair of enclosing quotes is
    /// dropped.
    /// </summary>
    [Theory]
    [InlineData("a/./b", false, "/a/b")]
    [InlineData("a/../b", false, "/b")]
    [InlineData("a/b/../../c", false, "/c")]
    [InlineData("sub/", false, "/sub")]
    [InlineData("sub", true, "/sub/")]
    [InlineData("sub//", true, "/sub/")]
    [InlineData("sub//", false, "/sub")]
    [InlineData("a/..", false, "/")]
    [InlineData("/", true, "/")]
    [InlineData(".", false, "/")]
    [InlineData("GameConf.json", false, "/GameConf.json")]
    [InlineData("/GameConf.json", false, "/GameConf.json")]
    [InlineData("./GameConf.json", false, "/GameConf.json")]
    [InlineData("a//b///c", false, "/a/b/c")]
    [InlineData("\"a/b\"", false, "/a/b")]
    [InlineData(".hidden/..x/.../a.b..c", false, "/.hidden/..x/.../a.b..c")]
    [InlineData("a\\b", false, "/a\\b")]
    [InlineData("台詞/テキスト.txt", false, "/台詞/テキスト.txt")]
    public void NormalizeRelativePath_gives_the_rooted_index_form(string relative, bool forceTrailingSlash, string expected) =>
        Assert.Equal(expected, PathUtil.NormalizeRelativePath(relative, forceTrailingSlash));

    /// <summary>
    /// A path fails as soon as ".." has nothing left to remove, even if later segments would lead
    /// back in, as in "a/b/../../../c". The message repeats the input with its quotes, as the
    /// "\"\"" row shows.
    /// </summary>
    [Theory]
    [InlineData("..", "AAA")]
    [InlineData("/..", "AAA")]
    [InlineData("a/../..", "AAA")]
    [InlineData("a/b/../../../c", "AAA")]
    [InlineData("a:b", "Invalid characters:a:b")]
    [InlineData("sub/*.json", "Invalid characters:sub/*.json")]
    [InlineData("a?", "Invalid characters:a?")]
    [InlineData("a|b", "Invalid characters:a|b")]
    [InlineData("a<b>", "Invalid characters:a<b>")]
    [InlineData("ab\"c", "Invalid characters:ab\"c")]
    [InlineData("\"\"", "Invalid characters:\"\"")]
    [InlineData("tab\there", "Invalid characters:tab\there")]
    public void NormalizeRelativePath_refuses_leaving_the_root_and_forbidden_characters(string relative, string message)
    {
        var failure = Assert.Throws<IOException>(() => PathUtil.NormalizeRelativePath(relative, false));
        Assert.Equal(message, failure.Message);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void NormalizeRelativePath_refuses_an_empty_path(string? relative)
    {
        // Assert.Throws accepts the exact type only, so null must give a plain ArgumentException
        // too, not ArgumentNullException.
        var failure = Assert.Throws<ArgumentException>(() => PathUtil.NormalizeRelativePath(relative!, false));
        Assert.Equal("relative", failure.ParamName);
        Assert.StartsWith("Empty or null", failure.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// An empty side yields the other unchanged, and a rooted right side replaces the left. Unlike
    /// in NormalizeRelativePath, a trailing backslash counts as a separator.
    /// </summary>
    [Theory]
    [InlineData("a", "", "a")]
    [InlineData("", "b", "b")]
    [InlineData("a", "/b", "/b")]
    [InlineData("a/", "b", "a/b")]
    [InlineData("a\\", "b", "a\\b")]
    [InlineData("a", "b/c", "a/b/c")]
    public void CombineSlash_joins_with_exactly_one_separator(string a, string b, string expected) =>
        Assert.Equal(expected, PathUtil.CombineSlash(a, b));

    [Fact]
    public void CombineSlash_names_the_missing_side()
    {
        // Compares only the start, because the exception can append the parameter name to its
        // message.
        Assert.StartsWith("CombineSlash null error 0", Assert.Throws<ArgumentNullException>(() => PathUtil.CombineSlash(null!, "b")).Message, StringComparison.Ordinal);
        Assert.StartsWith("CombineSlash null error 1", Assert.Throws<ArgumentNullException>(() => PathUtil.CombineSlash("a", null!)).Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("sub//", "sub/")]
    [InlineData("sub/\\", "sub\\")]
    [InlineData("sub\\\\/", "sub/")]
    [InlineData("//", "/")]
    [InlineData("sub/", "sub/")]
    [InlineData("sub", "sub")]
    public void FixTrailingDirectorySeparators_keeps_only_the_last_of_a_run(string path, string expected) =>
        Assert.Equal(expected, PathUtil.FixTrailingDirectorySeparators(path));

    /// <summary>
    /// Characters other than * and ? are literal: the dot in "a.b*" does not match X, and "(x)+" is
    /// no group. The whole name has to match, so "a.json.bak" fails "*.json".
    /// </summary>
    [Theory]
    [InlineData("*.json", "A.JSON", true)]
    [InlineData("*.json", "a.json.bak", false)]
    [InlineData("a?c", "abc", true)]
    [InlineData("a?c", "abbc", false)]
    [InlineData("a.b*", "aXb", false)]
    [InlineData("(x)+*", "(x)+y", true)]
    public void WildcardToRegex_matches_whole_names_ignoring_case(string pattern, string name, bool matches) =>
        Assert.Equal(matches, PathUtil.WildcardToRegex(pattern).IsMatch(name));
}
